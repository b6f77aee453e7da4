/*
 * Fills a scrolling list with one line per piece of a car's star effect text. UpdateUI throws away
 * the former lines, looks the text up by the body's car, builds the new lines and finally places
 * the list in its box. Init must have bound the grid first, otherwise UpdateUI does nothing.
 */
using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.UI;

namespace Brimvale.Game.Garage.Refit;

/// <summary>The star bonus dialog: a line per star of the car with its marks and the bonus it brings.</summary>
public class UITip3 : Mono
{
    public Text? local_tittle;
    public Button? close;
    public Transform? grid;
    public readonly List<ItemStarMsg> itemsStarMsg = new();

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        local_tittle = DialogBind.Text(this, UITip3Paths.local_tittle);
        close = DialogBind.Button(this, UITip3Paths.close, closeOnClick);
        grid = UiBind.Find<RectTransform>(transform, UITip3Paths.grid);
    }

    public override void UpdateLanguage() => DialogBind.Write(local_tittle, "Common_63");

    /// <summary>The lines of the body's car: its effect text split at commas, line k beside k + 2 marks.</summary>
    public void UpdateUI(int bodyId)
    {
        if (grid == null) return;
        // ToList takes a copy, so destroying children cannot disturb the enumeration.
        foreach (var child in grid.Cast<Transform>().ToList()) GameObject.Destroy(child.GameObject);
        itemsStarMsg.Clear();
        // An unknown car or one without effect texts gives an empty key, which leads to no pieces
        // and an empty list.
        string key = Data_Car.data.TryGetValue(Checking.GetCarId(bodyId), out var car) && car.StarEffectDes.Length > 0 ? car.StarEffectDes[0] : "";
        var pieces = key.Length == 0 ? Array.Empty<string>() : LanguageMgr.GetById(key).Split(',');
        for (int k = 0; k < pieces.Length; k++)
        {
            var line = IResources.LoadGameObjects<ItemStarMsg>(PathUI.Path[PathUI.ItemStarMsg], 1, grid, 1f).FirstOrDefault();
            if (line == null) break;
            line.transform.LocalPosition = Vector3.Zero;
            itemsStarMsg.Add(line);
            // A text "a,b,c" gives three lines with 2, 3 and 4 marks.
            if (line.grid != null) StarMarks.Ensure(line.grid, new List<Image>(), k + 2);
            if (line.msg != null) line.msg.Content = pieces[k];
        }
        // Lines up the tops when both rectangles are centred: a list 500 high in a box 300 high
        // moves to y = -100, so its top edge and the box's both lie at 150.
        if (grid is RectTransform lines && grid.Parent is RectTransform box)
            grid.LocalPosition = new Vector3(0f, -(lines.SizeDelta.Y - box.SizeDelta.Y) / 2f, 0f);
    }

    public void closeOnClick() => UIMgr.Close(PathUI.UITip3, true);
}
