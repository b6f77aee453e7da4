/*
 * Checks the pixel layout of textures, what happens to bad writes, when the version moves, and how
 * sprites derive their texture coordinates. xUnit builds the class anew for each test, so the
 * constructor gives every test a fresh EngineHost before any texture is made.
 */
using System.Numerics;
using Brimvale.Engine.Rendering;

namespace Brimvale.Engine.Tests.Rendering;

public class TextureTests
{
    public TextureTests() => _ = new EngineHost();

    [Fact]
    public void Pixels_are_rgba_bytes_from_the_bottom_row_up()
    {
        var texture = new Texture2D(4, 2);
        texture.SetPixel(1, 1, Color.FromBytes(10, 20, 30, 40));
        var raw = texture.GetRawData();
        // Row 1 times width 4 plus column 1 is pixel 5, and at four bytes each it starts at byte
        // 20.
        int i = (1 * 4 + 1) * 4;
        Assert.Equal(new byte[] { 10, 20, 30, 40 }, raw[i..(i + 4)]);
        Assert.Equal(Color.FromBytes(10, 20, 30, 40), texture.GetPixel(1, 1));
        Assert.Equal(texture.GetPixel(1, 1), texture.GetPixels()[1 * 4 + 1]);
    }

    [Fact]
    public void Writes_outside_or_of_the_wrong_size_change_nothing()
    {
        using var log = new LogCapture();
        var texture = Texture2D.Filled(2, 2, Color.White);
        texture.SetPixel(-1, 0, Color.Black);
        texture.SetPixel(2, 0, Color.Black);
        texture.SetPixels(new Color[3]);
        Assert.All(texture.GetPixels(), c => Assert.Equal(Color.White, c));
        Assert.Equal(Color.Clear, texture.GetPixel(5, 5));
        // Three bad writes and one read outside the texture add up to a single logged error.
        Assert.Equal(1, log.Count(LogLevel.Error));
    }

    [Fact]
    public void Apply_publishes_the_writes()
    {
        var texture = new Texture2D(2, 2);
        int before = texture.Version;
        texture.SetPixel(0, 0, Color.Red);
        Assert.Equal(before, texture.Version);
        texture.Apply();
        Assert.NotEqual(before, texture.Version);
    }

    [Fact]
    public void Sprite_uv_rect_is_its_pixel_rect_over_the_texture()
    {
        var sprite = Sprite.Create(new Texture2D(200, 100), new Rect(50, 25, 100, 50), new Vector2(0.5f, 0.5f), border: new Vector4(4, 4, 4, 4));
        // 50/200, 25/100, 100/200 and 50/100 give the four values.
        Assert.Equal(new Rect(0.25f, 0.25f, 0.5f, 0.5f), sprite.UvRect);
        Assert.True(sprite.HasBorder);
        Assert.Same(Texture2D.WhiteTexture, Sprite.Create(null, Rect.Zero, Vector2.Zero).Texture);
    }
}
