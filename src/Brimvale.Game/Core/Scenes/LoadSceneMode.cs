namespace Brimvale.Game.Core.Scenes;

/// <summary>How a load treats the scene already shown. The game only ever replaces it.</summary>
public enum LoadSceneMode
{
    /// <summary>The new scene replaces the loaded one; only objects kept across loads survive.</summary>
    Single = 0,
}
