/*
 * Polls input and paints in one pass: each Draw call updates the tap and back counters before
 * drawing the text that shows them, so a change appears in the same frame. The press state kept
 * between calls joins a mouse-down and a later mouse-up into one tap. The constructor takes the
 * same kinds of texture and sound source that ProofScene.Build returns.
 */
using System.Numerics;
using Brimvale.Desktop.Fonts;
using Brimvale.Desktop.Ui;
using Brimvale.Engine;
using Brimvale.Engine.Audio;
using Brimvale.Engine.Rendering;
using Brimvale.Engine.UI;
using EngineColor = Brimvale.Engine.Color;

namespace Brimvale.Desktop.Proof;

/// <summary>
/// An immediate-mode panel standing in for the game's UI: the mixed-script sample text, a button that counts
/// taps through the engine's input, a count of back presses, and the top-down camera's picture. Laid out on
/// the UI's 1080 x 1920 reference, scaled to the window width.
/// </summary>
internal sealed class ProofPanel : IUiLayer
{
    private const float ReferenceWidth = 1080f;
    public const string SampleText = "二手车 中古車 Used cars 12.5万";

    private readonly RenderTexture _minimap;
    private readonly AudioSource _clicker;
    private int _taps;
    private int _backPresses;
    private bool _pressedOnButton;

    public ProofPanel(RenderTexture minimap, AudioSource clicker)
    {
        _minimap = minimap;
        _clicker = clicker;
    }

    public void Draw(IUiPainter painter)
    {
        // Only the width sets the scale: a 540-wide window gives k = 0.5, so the panel becomes 500
        // by 280 whatever the window's height.
        float k = painter.ScreenWidth / ReferenceWidth;
        Rect R(float x, float y, float w, float h) => new(x * k, y * k, w * k, h * k);

        if (Input.GetKeyDown(KeyCode.Escape))
        {
            _backPresses++;
            Log.Info("Back button");
        }

        var panel = R(40, 40, 1000, 560);
        painter.FillRoundedRect(panel, 36 * k, new EngineColor(0.07f, 0.09f, 0.13f, 0.86f));
        painter.DrawText(SampleText, R(80, 470, 920, 100), new TextStyle(56 * k, EngineColor.White, TextStyle.TopLeft));
        painter.DrawText("Simplified 简体  Traditional 繁體  English", R(80, 400, 920, 60),
            new TextStyle(34 * k, EngineColor.FromBytes(180, 196, 220), TextStyle.TopLeft));

        var button = R(80, 90, 440, 140);
        bool over = button.Contains(Input.MousePosition);
        // Remembers where the press began, so a drag that starts elsewhere and ends on the button
        // is not a tap.
        if (Input.GetMouseButtonDown(0)) _pressedOnButton = over;
        if (Input.GetMouseButtonUp(0))
        {
            if (_pressedOnButton && over)
            {
                _taps++;
                _clicker.Play();
                Log.Info($"Button tapped ({_taps})");
            }
            _pressedOnButton = false;
        }
        bool held = _pressedOnButton && Input.GetMouseButton(0) && over;
        var face = held ? EngineColor.FromBytes(30, 140, 80) : over ? EngineColor.FromBytes(60, 200, 120) : EngineColor.FromBytes(46, 176, 104);
        painter.FillRoundedRect(button, 28 * k, face);
        painter.DrawText("买车 Buy", button, new TextStyle(50 * k, EngineColor.White, TextStyle.Center));

        painter.DrawText($"点击 Taps: {_taps}\n返回 Back: {_backPresses}", R(80, 250, 460, 130),
            new TextStyle(38 * k, EngineColor.FromBytes(230, 230, 230), TextStyle.TopLeft, Face: FontFace.TraditionalChinese));

        var map = R(600, 90, 400, 290);
        // Painted before the picture and 8 units larger on each side, so its edge stays visible as
        // a frame.
        painter.FillRect(R(592, 82, 416, 306), EngineColor.FromBytes(230, 230, 230));
        painter.PushClip(map);
        float aspect = map.Width / map.Height;
        // Crops the square picture instead of squashing it: 400 / 290 gives an aspect of 1.38, so
        // v runs from about 0.14 to 0.86 while u spans the full width. A map taller than wide
        // would push v outside 0 to 1.
        var uv = new Rect(0.5f - 0.5f, 0.5f - 0.5f / aspect, 1f, 1f / aspect);
        var corners = new[] { new Vector2(map.XMin, map.YMin), new Vector2(map.XMin, map.YMax), new Vector2(map.XMax, map.YMax), new Vector2(map.XMax, map.YMin) };
        painter.DrawQuad(corners, _minimap, uv, EngineColor.White);
        painter.PopClip();
    }
}
