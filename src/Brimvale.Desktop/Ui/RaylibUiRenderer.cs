using Brimvale.Engine;

namespace Brimvale.Desktop.Ui;

/// <summary>
/// The UI pass, after the 3D pass: each layer in order, on top of the world. The first layer draws the engine's
/// canvases in sorting order; the window's own test scene adds its panel after it. A layer that fails is logged
/// and the others still draw.
/// </summary>
internal sealed class RaylibUiRenderer
{
    private readonly RaylibUiPainter _painter;
    private readonly List<IUiLayer> _layers = new();

    public RaylibUiRenderer(RaylibUiPainter painter) => _painter = painter;

    public void Add(IUiLayer layer) => _layers.Add(layer);

    public void Draw(int screenWidth, int screenHeight)
    {
        _painter.Begin(screenWidth, screenHeight);
        foreach (var layer in _layers)
        {
            try { layer.Draw(_painter); }
            catch (Exception e) { Log.Error($"UI layer {layer.GetType().Name} failed to draw: {e}"); }
        }
        _painter.End();
    }
}
