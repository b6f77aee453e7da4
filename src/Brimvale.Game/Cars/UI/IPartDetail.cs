namespace Brimvale.Game.Cars.UI;

/// <summary>The part detail panel as a part cell opens it; the garage's part card is one.</summary>
public interface IPartDetail
{
    void UpdateUI(int partId, bool showOutlineImg, int freeBodyId);
}
