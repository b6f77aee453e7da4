/*
 * Adds star images to a UI grid on demand and tints them to show a count. Init must run first to
 * find the grid, then SetMaxStars creates the images; SetStars recolours only those already made.
 */
using Brimvale.Engine;
using Brimvale.Engine.UI;

namespace Brimvale.Game.Lot.ParkingLot;

/// <summary>The row of star marks over a bought space: one per possible star, the earned ones lit.</summary>
public class ParkingStars : AutoFollowEntity
{
    private static readonly Color Unlit = new(0f, 0f, 0f, 0.5f);

    public Button? bg;
    public Transform? Grid;
    public readonly List<Image> stars = new();

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        bg = UiBind.Find<Button>(transform, "Canvas/bg");
        bg?.OnClick.AddListener(() => { });
        Grid = transform.Find("Canvas/bg/Grid");
    }

    public void SetMaxStars(int maxStar)
    {
        // Marks are only added: with 3 children and a maximum of 5 the loop makes two, and a lower
        // maximum removes none.
        if (Grid == null || Grid.ChildCount >= maxStar) return;
        for (int i = Grid.ChildCount; i < maxStar; i++)
        {
            var star = GameObject.CreateUI("#", Grid);
            star.Transform.LocalPosition = System.Numerics.Vector3.Zero;
            var image = star.AddComponent<Image>();
            image.Sprite = Checking.SpriteStar();
            image.RaycastTarget = false;
            stars.Add(image);
        }
    }

    public void SetStars(int star)
    {
        // A count of 2 lights indexes 0 and 1; zero dims them all.
        for (int i = 0; i < stars.Count; i++) stars[i].Color = i < star ? Color.White : Unlit;
    }

    /// <summary>How many marks are lit.</summary>
    public int LitCount => stars.Count(s => s.Color == Color.White);
}
