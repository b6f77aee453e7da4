using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.UI;

namespace Brimvale.Game.Cars.UI;

/// <summary>The star marks of a car panel, made on demand under their grid and kept for reuse.</summary>
public static class StarMarks
{
    /// <summary>Adds marks under <paramref name="grid"/> until it holds <paramref name="count"/>, each appended to <paramref name="stars"/>.</summary>
    public static void Ensure(Transform grid, List<Image> stars, int count)
    {
        while (grid.ChildCount < count)
        {
            var mark = GameObject.CreateUI("star", grid);
            mark.Transform.LocalScale = Vector3.One;
            mark.Transform.LocalPosition = Vector3.Zero;
            var image = mark.AddComponent<Image>();
            image.Sprite = Checking.SpriteStar();
            image.PreserveAspect = true;
            image.RaycastTarget = false;
            stars.Add(image);
        }
    }

    /// <summary>
    /// Shows the first <paramref name="count"/> marks (adding any missing, hiding the rest), the first
    /// <paramref name="star"/> + 1 lit and the others grey: a car with s stars lights s + 1.
    /// </summary>
    public static void Show(Transform grid, int count, int star)
    {
        Ensure(grid, new List<Image>(), count);
        MaterialMgr.materials.TryGetValue(PathMaterial.UIGray, out var gray);
        for (int i = 0; i < grid.ChildCount; i++)
        {
            var child = grid.GetChild(i);
            child.GameObject.SetActive(i < count);
            if (i >= count || child.GetComponent<Image>() is not { } image) continue;
            image.Sprite = Checking.SpriteStar();
            image.Material = star < i ? gray : null;
        }
    }

    /// <summary>Whether a mark is lit (drawn without the grey material).</summary>
    public static bool IsLit(Transform mark) => mark.GetComponent<Image>() is { Material: null };
}
