using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.UI;

namespace Brimvale.Game.Cars;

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
}
