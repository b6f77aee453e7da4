/*
 * Builds a fixed table of fifteen rows, ids 1 to 15, when the class is initialised, and offers it
 * by id. Ungated modules mostly come from the Open helper, while gated ones spell out their level
 * and texts.
 */
namespace Brimvale.Game.Core.Tables;

/// <summary>The modules' unlock gates, keyed by module value.</summary>
public static class Data_GameModuleLimit
{
    private const string LockPictures = "Assets/Resources/UITextures/LockModule/";

    /// <summary>
    /// Indexing an id outside 1 to 15 throws, so use TryGetValue for a module that may have no row.
    /// </summary>
    public static readonly IReadOnlyDictionary<int, Data_GameModuleLimitClass> data = Build();

    private static Dictionary<int, Data_GameModuleLimitClass> Build()
    {
        var rows = new[]
        {
            Open(1),
            Open(2),
            Open(3),
            Open(4),
            new Data_GameModuleLimitClass(5, 4, LockPictures + "lockmodule5", "lockmodule5", "", "UIMain_7", "Assets/UnResources/UISprites/Common2/mainbtn_3"),
            Open(6),
            Open(7),
            new Data_GameModuleLimitClass(8, 5, LockPictures + "lockmodule8", "lockmodule8", "", "Common_125", "Assets/UnResources/UISprites/Common1/anniu_feiyue"),
            Open(9),
            new Data_GameModuleLimitClass(10, 12, LockPictures + "lockmodule10", "lockmodule10", "", "", ""),
            new Data_GameModuleLimitClass(11, 0, "", "", "UITitle", "", ""),
            Open(12),
            new Data_GameModuleLimitClass(13, 10, LockPictures + "lockmodule13", "lockmodule13", "", "", ""),
            new Data_GameModuleLimitClass(14, 9, LockPictures + "lockmodule14", "lockmodule14", "", "", ""),
            new Data_GameModuleLimitClass(15, 3, LockPictures + "lockmodule15", "lockmodule15", "", "Washname", "Assets/UnResources/UISprites/Common2/icon_washCar"),
        };
        // A repeated id throws here, which makes the whole class fail to initialise.
        return rows.ToDictionary(row => row.id);
    }

    /// <summary>
    /// Level 0 means no gate, so the notice texts stay empty.
    /// </summary>
    private static Data_GameModuleLimitClass Open(int id) => new(id, 0, "", "", "", "", "");
}
