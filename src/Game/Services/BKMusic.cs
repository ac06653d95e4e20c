using Microsoft.Extensions.Logging;
using ZephMissions.Game.Core;
using ZephMissions.Platform.Scene;
using ZephMissions.Platform.Storage;

namespace ZephMissions.Game.Services;

/// <summary>
/// The sound service: plays every interface and result sound, owns the music source and keeps the saved music
/// and sound volumes. One lives for the whole run.
/// </summary>
public sealed partial class BKMusic : Component
{
    public const string MusicKey = SaveKeys.GameMusicValue;
    public const string SoundKey = SaveKeys.GameSoundValue;
    public const string TempObjectName = "SoundTempObj";
    public const string TempSoundsTag = "TempSounds";

    /// <summary>How long a one-shot sound's object outlives its clip (so the last samples are not cut).</summary>
    public const float TempSoundTail = 0.05f;

    public static BKMusic? instance { get; private set; }

    /// <summary>The source the music plays on (this object's own).</summary>
    public ISoundSource? bkSource;

    private static readonly LiveLog Log = LiveLog.For<BKMusic>();
    private ISoundBackend? backend;

    /// <summary>Saved music volume 0..1; each change is written and saved at once.</summary>
    public float MusicValue
    {
        get => Prefs.GetFloat(MusicKey, SaveValues.VolumeWhenAbsent);
        set => Store(MusicKey, value);
    }

    /// <summary>Saved sound volume 0..1 of the one-shot sounds; each change is written and saved at once.</summary>
    public float SoundValue
    {
        get => Prefs.GetFloat(SoundKey, SaveValues.VolumeWhenAbsent);
        set => Store(SoundKey, value);
    }

    private ISoundBackend Backend => backend ??= SoundBackends.Of(World);

    protected override void Awake()
    {
        instance = this;
        bkSource = Backend.SourceOn(SceneObject);
        ChangeMusicValue(MusicValue);
        // The music switch left off keeps the game silent after a restart too, as it did before.
        if (MusicValue == 0f) Backend.MasterVolume = 0f;
        // The sound volume is written back as read, so a first run stores its default.
        Store(SoundKey, SoundValue);
        SceneObject.DontDestroyOnLoad();
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>
    /// Plays the clip at <paramref name="res"/> once at the sound volume. Its object goes when the clip has played
    /// out, on real time, so a pause neither cuts it nor keeps it.
    /// </summary>
    public void PlaySound(string res)
    {
        var temp = World.CreateObject(TempObjectName);
        temp.Tag = TempSoundsTag;
        var source = Backend.SourceOn(temp);
        float length = 0f;
        if (source.Load(res))
        {
            source.Volume = SoundValue;
            source.Play();
            length = source.ClipLength + TempSoundTail;
        }
        else
        {
            Log.LogWarning("No sound clip at \"{Path}\"", res);
        }

        StartRoutine(RemoveAfter(temp, length));
    }

    private System.Collections.IEnumerator RemoveAfter(SceneObject temp, float realSeconds)
    {
        if (realSeconds > 0f) yield return Wait.RealSeconds(realSeconds);
        World.Destroy(temp);
    }

    /// <summary>Silences all output (the settings panel's music switch off).</summary>
    public void StopSounds()
    {
        Backend.MasterVolume = 0f;
        MusicValue = 0f;
    }

    /// <summary>Restores all output (the settings panel's music switch on).</summary>
    public void OpenSounds()
    {
        Backend.MasterVolume = 1f;
        MusicValue = 1f;
    }

    public void ChangeMusicValue(float v)
    {
        if (bkSource is not null) bkSource.Volume = v;
        MusicValue = v;
    }

    public void ChangeSoundValue(float v) => SoundValue = v;

    public void StopMusic()
    {
        if (bkSource is not null)
        {
            bkSource.Stop();
            bkSource.Mute = true;
        }

        MusicValue = 0f;
    }

    public void PlayMusic(string res)
    {
        MusicValue = 1f;
        if (bkSource is null) return;
        if (!bkSource.Load(res))
        {
            Log.LogWarning("No music clip at \"{Path}\"", res);
            return;
        }

        bkSource.Volume = MusicValue;
        bkSource.Mute = false;
        bkSource.Play();
    }

    /// <summary>Mutes the one-shot sounds and removes those still playing.</summary>
    public void StopSound()
    {
        SoundValue = 0f;
        foreach (var temp in World.FindObjectsWithTag(TempSoundsTag)) World.Destroy(temp);
    }

    public void OpenSound() => SoundValue = 1f;

    public void SetIsOpen(bool open)
    {
        if (bkSource is not null) bkSource.Mute = !open;
    }

    private static void Store(string key, float value)
    {
        Prefs.SetFloat(key, value);
        Prefs.Save();
    }
}
