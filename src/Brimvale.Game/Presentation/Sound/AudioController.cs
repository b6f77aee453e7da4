using System.Collections;
using Brimvale.Engine;
using Brimvale.Engine.Audio;

namespace Brimvale.Game.Presentation.Sound;

/// <summary>
/// Drives one fixed audio source: plays a clip on it, and for a source that does not loop waits out the clip
/// so the sound manager can start whatever follows it.
/// </summary>
public sealed class AudioController : Behaviour
{
    /// <summary>The follow-up starts this much before the clip's end, so a repeating sound runs on without a gap.</summary>
    private const float EndLead = 0.1f;

    public AudioSource? sourceCtr;
    /// <summary>The sound id now playing; -1 when idle.</summary>
    public int currentPlaySoundId = -1;
    private Coroutine? endWait;

    public void SetStatus(AudioSource targetSource, SoundMgr.SoundTypeEnum thisSoundType)
    {
        sourceCtr = targetSource;
        targetSource.Mute = false;
        targetSource.BypassEffects = false;
        targetSource.BypassListenerEffects = false;
        targetSource.PlayOnAwake = false;
        targetSource.Loop = thisSoundType == SoundMgr.SoundTypeEnum.PaintSound;
    }

    public void Play(AudioClip clip, int playSoundId, Action? onFinishPlay)
    {
        if (sourceCtr == null) return;
        currentPlaySoundId = playSoundId;
        sourceCtr.Clip = clip;
        sourceCtr.Play();
        CancelWait();
        if (!sourceCtr.Loop) endWait = StartCoroutine(AudioPlayFinished(clip.Length, onFinishPlay, playSoundId));
    }

    public void SetVolume(float volume)
    {
        if (sourceCtr != null) sourceCtr.Volume = volume;
    }

    public void Pause()
    {
        sourceCtr?.Pause();
        CancelWait();
    }

    public void Stop()
    {
        if (sourceCtr != null)
        {
            sourceCtr.Stop();
            sourceCtr.Clip = null;
        }
        currentPlaySoundId = -1;
        CancelWait();
    }

    /// <summary>Starts the kept clip again; no follow-up comes after it.</summary>
    public void ContinuePlay()
    {
        if (sourceCtr == null || currentPlaySoundId <= 0) return;
        if (sourceCtr.IsPaused) sourceCtr.UnPause();
        else sourceCtr.Play();
    }

    public IEnumerator AudioPlayFinished(float time, Action? onFinishPlay, int endSoundId)
    {
        yield return new WaitForSeconds(time - EndLead);
        currentPlaySoundId = -1;
        endWait = null;
        SoundMgr.OnPlayEnd(endSoundId);
        onFinishPlay?.Invoke();
    }

    private void CancelWait()
    {
        if (endWait == null) return;
        StopCoroutine(endWait);
        endWait = null;
    }
}
