using Brimvale.Engine;

namespace Brimvale.Game.Core.Constants;

/// <summary>
/// Sound ids of game moments, two colours, queue and wash constants, and the keys of the light-touch
/// hints kept in <see cref="Player.weakGuideData"/>. Where a value is an array, the reader picks its element.
/// </summary>
public static class GameConstant
{
    public const int CustomerQueueMaxNum = 3;
    public const float CustomerQueueSpacing = 1.0f;
    public const float CustomerWaitTimeMax = 3.0f;
    public const float CustomerWatchCarTimeMax = 3.0f;
    public const int WashCarSpaceCount = 10;

    public static readonly int GameStartPlayBGMID = 1;
    public static readonly int TitleLevelUpSoundId = 2;
    public static readonly int StageLevelUpSoundId = 3;
    public static readonly int ClickUIFixedPlaySoundID = 4;
    public static readonly int OpenUIFixedPlaySoundID = 5;
    public static readonly int CloseUIFixedPlaySoundID = 6;
    public static readonly int OnClickBtnNameClosePlaySoundID = 8;
    public static readonly int OnPaintPlaySoundID = 9;

    /// <summary>Indexed by the revealed part's state: intact, damaged, scrapped.</summary>
    public static readonly int[] OnPaintResultPlaySoundID = { 10, 11, 12 };

    public static readonly int OnSelectPaintCarPlaySoundID = 13;
    public static readonly int[] DerrickAnimationSoundID = { 14, 15 };

    /// <summary>The crusher starting, then its later step.</summary>
    public static readonly int[] OnDestroyCarPlaySoundID = { 16, 17 };

    /// <summary>A part made ready to fit, then a part fitted.</summary>
    public static readonly int[] OnPackageCarPlaySoundID = { 18, 19 };

    public static readonly int OnReviewTitleIconPlaySoundID = 21;

    /// <summary>Into the lot, the workshop, the assembly garage, the refit garage and the leap scene.</summary>
    public static readonly int[] OnChangeScenePlaySoundID = { 22, 23, 24, 25 };

    /// <summary>The workshop wash being called, then its washers starting.</summary>
    public static readonly int[] OnWashCarPlaySoundID = { 26, 27 };

    public static readonly int OnBusShowPlaySoundID = 28;
    public static readonly int OnAddMoneyPlaySoundID = 107;

    public static readonly Color DisableColor = new(200f / 255f, 200f / 255f, 200f / 255f, 128f / 255f);
    public static readonly Color LightRedTxtColor = new(130f / 255f, 40f / 255f, 0f, 1f);

    public static readonly string weakGuide_BuyParking = "1";
    public static readonly string weakGuide_OpenParkingDetail = "2";
    public static readonly string weakGuide_ClickToCollectCar = "3";
}
