namespace Brimvale.Engine;

/// <summary>
/// The state a procedural model animates from: named switches (a walk, a roll) and a playback speed. The model's
/// own behaviour reads them each frame; the animator keeps no clips.
/// </summary>
public sealed class Animator : Component
{
    private readonly Dictionary<string, bool> _bools = new();

    /// <summary>How fast the model plays its motion; 1 is normal.</summary>
    public float Speed { get; set; } = 1f;

    public void SetBool(string name, bool value) => _bools[name] = value;

    public bool GetBool(string name) => _bools.GetValueOrDefault(name);
}
