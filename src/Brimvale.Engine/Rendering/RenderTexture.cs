namespace Brimvale.Engine.Rendering;

/// <summary>
/// A texture a camera draws into (set it as the camera's target). Its pixels live only in the window;
/// headless it is just its size. Materials and images can show it like any texture.
/// </summary>
public sealed class RenderTexture : Texture
{
    public RenderTexture(int width, int height, string name = "RenderTexture") : base(width, height, name) { }

    /// <summary>Changes the size; the window makes a new target of that size on its next frame.</summary>
    public void Resize(int width, int height)
    {
        if (width == Width && height == Height) return;
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
        Version++;
    }
}
