namespace Brimvale.Engine;

/// <summary>A named clip of a given length; the clip's keys live with whoever draws it.</summary>
public sealed class AnimationClip
{
    public AnimationClip(string name, float length, bool loop = true)
    {
        Name = name;
        Length = float.IsFinite(length) ? Math.Max(0f, length) : 0f;
        Loop = loop;
    }

    public string Name { get; }

    /// <summary>Seconds of one play-through.</summary>
    public float Length { get; }

    /// <summary>Wraps round at the end instead of holding the last frame.</summary>
    public bool Loop { get; }
}

/// <summary>
/// Plays one default clip on scaled time while enabled. Disabling it freezes the clip where it is;
/// <see cref="Rewind"/> sends it back to the start.
/// </summary>
public sealed class Animation : Behaviour
{
    public AnimationClip? Clip { get; set; }

    /// <summary>Seconds into the default clip.</summary>
    public float ClipTime { get; private set; }

    /// <summary>Whether the clip is still moving (a clip that does not loop stops at its end).</summary>
    public bool IsPlaying => IsActiveAndEnabled && Clip != null && (Clip.Loop || ClipTime < Clip.Length);

    public void Rewind() => ClipTime = 0f;

    public override void Update()
    {
        if (Clip == null) return;
        float t = ClipTime + Time.DeltaTime;
        if (Clip.Length <= 0f) t = 0f;
        else if (Clip.Loop) t %= Clip.Length;
        else t = Math.Min(t, Clip.Length);
        ClipTime = t;
    }
}
