using Brimvale.Engine;

namespace Brimvale.Game.Art.Models;

/// <summary>
/// What the game's tables say about a car model that its look depends on: class, default paint and the part
/// models of its standard parts. Unknown ids fall back to safe defaults so a model can always be built.
/// </summary>
internal static class CarCatalogue
{
    public static readonly Color FallbackPaint = new(0.75f, 0.76f, 0.78f);

    public static IEnumerable<int> CarIds => Data_Car.data.Keys;

    public static int CarClass(int carId) => Data_Car.data.TryGetValue(carId, out var car) ? car.Type : 0;

    /// <summary>The colour a newly assembled car of this model shows: its body's default paint.</summary>
    public static Color DefaultPaint(int carId)
    {
        int body = carId + 1000;
        return Data_Part.data.TryGetValue(body, out var row) ? PaintColor(row.DefaultColor) : FallbackPaint;
    }

    /// <summary>A paint id's colour from the resource table (its silhouette column holds RRGGBB).</summary>
    public static Color PaintColor(int paintId) =>
        Data_CarResource.data.TryGetValue(paintId, out var row) && row.ResType == 4 && Color.TryParseHex(row.Shadow, out var color)
            ? color
            : FallbackPaint;

    /// <summary>The model id (resource row) of the car's standard part of <paramref name="partType"/> (1 seat .. 4 tail), or 0 when it has none.</summary>
    public static int DefaultPartModel(int carId, int partType)
    {
        if (!Data_Car.data.TryGetValue(carId, out var car)) return 0;
        foreach (int part in car.DefaultParts)
            if (Data_Part.data.TryGetValue(part, out var row) && row.Type == partType)
                return row.ResId;
        return 0;
    }

    /// <summary>The paint a tail model wears on its own: that of the first car fitted with it as standard.</summary>
    public static Color TailPaint(int tailModel)
    {
        foreach (int carId in CarIds)
            if (DefaultPartModel(carId, (int)EnumPart.tail) == tailModel)
                return DefaultPaint(carId);
        return FallbackPaint;
    }
}
