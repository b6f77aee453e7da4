using Brimvale.Engine;
using System.Numerics;
using Brimvale.Engine.Rendering;

namespace Brimvale.Game.Art.Models;

/// <summary>
/// The icon and silhouette sprites of cars and parts, painted on first use and kept for the process. Icon ids
/// are those of the car resource table: car ids (1001..), body models (2001..; the car without its wheels),
/// part models and paints. Silhouette ids are the numbers of the "Shadow_" pictures.
/// </summary>
internal static class ModelIcons
{
    /// <summary>The one colour every silhouette is painted in.</summary>
    public static readonly Color SilhouetteColor = new(0.30f, 0.33f, 0.38f, 0.9f);

    private static readonly Dictionary<string, Sprite> Cache = new();

    public static Sprite Icon(int id) => Cached("icon" + id, () => PaintIcon(id), "Car_" + id, tight: id / 1000 == 1);

    public static Sprite Silhouette(int id) => Cached("shadow" + id, () => PaintSilhouette(id), "Shadow_" + id);

    /// <summary>
    /// True for the icons painted from the part looks alone (seats, engines, wheels, tails, paints), which may be
    /// painted on a worker thread; a car's is drawn from its built model.
    /// </summary>
    public static bool IconPaintsAnywhere(int id) => id / 1000 is >= 3 and <= 7;

    /// <summary>True for the part silhouettes; the class badges and cars are drawn from built car models.</summary>
    public static bool SilhouettePaintsAnywhere(int id) => id is >= 1001 and <= 1004;

    private static IconCanvas PaintIcon(int id)
    {
        switch (id / 1000)
        {
            case 1: return CarIconPainter.Paint(CarModelTable.Has(id) ? id : 1001);
            case 2: return CarIconPainter.Paint(CarModelTable.Has(id - 1000) ? id - 1000 : 1001, withWheels: false);
            case 3: return PartIconPainter.Seat(PartLooks.Seat(id));
            case 4: return PartIconPainter.Engine(PartLooks.Engine(id));
            case 5: return PartIconPainter.Wheel(PartLooks.Wheel(id));
            case 6: return PartIconPainter.Wing(PartLooks.Wing(id), CarCatalogue.TailPaint(id));
            case 7: return PartIconPainter.Paint(CarCatalogue.PaintColor(id));
            default: return CarIconPainter.Paint(1001);
        }
    }

    private static IconCanvas PaintSilhouette(int id) => id switch
    {
        // Class badges and the plain car: a small hatch, a saloon, a large off-roader.
        0 => CarIconPainter.Paint(1001, silhouette: true, silhouetteColor: SilhouetteColor),
        1 => CarIconPainter.Paint(1002, silhouette: true, silhouetteColor: SilhouetteColor),
        2 => CarIconPainter.Paint(1003, silhouette: true, silhouetteColor: SilhouetteColor),
        1001 => PartIconPainter.Seat(PartLooks.Seats[0], SilhouetteColor),
        1002 => PartIconPainter.Engine(PartLooks.Engines[0], SilhouetteColor),
        1003 => PartIconPainter.Wheel(PartLooks.Wheels[0], SilhouetteColor),
        1004 => PartIconPainter.Wing(PartLooks.Wings[3], SilhouetteColor, SilhouetteColor),
        _ => CarIconPainter.Paint(1002, silhouette: true, silhouetteColor: SilhouetteColor),
    };

    /// <summary>
    /// Painted once and kept. The part icons may be painted on a worker thread meanwhile, so the cache is locked,
    /// but not while painting; of two paintings of one icon at once the first kept is the one shown.
    /// </summary>
    /// <param name="tight">
    /// Trims the empty rows above and below the picture (a car's side view is long and low, and sits in a
    /// canvas shaped for any car): pictures that show progress as a fill and a marker up their height then
    /// rise over the car itself, not over empty sky.
    /// </param>
    private static Sprite Cached(string key, Func<IconCanvas> paint, string name, bool tight = false)
    {
        lock (Cache)
            if (Cache.TryGetValue(key, out var kept)) return kept;
        var texture = paint().ToTexture(name);
        var sprite = tight && PaintedRows(texture) is var (low, high)
            ? Sprite.Create(texture, new Rect(0f, low, texture.Width, high - low), new Vector2(0.5f), name: name)
            : Sprite.Create(texture, name);
        lock (Cache)
        {
            if (Cache.TryGetValue(key, out var first)) return first;
            Cache[key] = sprite;
            return sprite;
        }
    }

    /// <summary>The rows from the lowest to just past the highest that hold paint, with a little air; the whole height when none do.</summary>
    private static (int Low, int High) PaintedRows(Texture2D texture)
    {
        const byte Faint = 8;
        const int Air = 3;
        int low = texture.Height, high = -1;
        var pixels = texture.GetRawData();
        for (int y = 0; y < texture.Height; y++)
            for (int x = 0; x < texture.Width; x++)
                if (pixels[(y * texture.Width + x) * 4 + 3] > Faint)
                {
                    low = Math.Min(low, y);
                    high = Math.Max(high, y);
                    break;
                }
        return high < 0 ? (0, texture.Height) : (Math.Max(0, low - Air), Math.Min(texture.Height, high + 1 + Air));
    }
}
