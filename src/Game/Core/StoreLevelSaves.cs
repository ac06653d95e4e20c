using ZephMissions.Platform.Storage;

namespace ZephMissions.Game.Core;

/// <summary>The level flow's saves in a real game: the chosen level from <see cref="BrawnManager"/>, counters in the store.</summary>
public sealed class StoreLevelSaves : ILevelSaves
{
    public int TempLevelId => BrawnManager.Instance.tempLevelId;

    public int GetInt(string key) => Prefs.GetInt(key);

    public void SetInt(string key, int value) => Prefs.SetInt(key, value);
}
