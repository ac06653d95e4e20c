using System.Numerics;
using ZephMissions.Game.App;
using ZephMissions.Game.Core;
using ZephMissions.Game.Services;
using ZephMissions.Game.Ui;
using ZephMissions.Platform.Hosting;
using ZephMissions.Platform.Input;
using ZephMissions.Platform.Scene;
using ZephMissions.Platform.Ui;

namespace ZephMissions.Game.Tests.App;

/// <summary>
/// The whole game on a shipped level, headless, with a scripted keyboard and mouse in the player's hands (the game
/// rig's, with a fixed seed); started on the level itself unless <c>level</c> is null (then the start scene).
/// </summary>
internal sealed class PlayedLevel : IDisposable
{
    private readonly GameRig rig = new();

    public PlayedLevel(int? level, int seed = 7, bool developmentKeys = false)
    {
        rig.Start(level, seed: seed, developmentKeys: developmentKeys);
        Host = new HeadlessHost(App.World);
        Host.StepSeconds(0.5f);
    }

    public GameApp App => rig.App;

    public World World => App.World;

    public HeadlessHost Host { get; }

    public ScriptedInputSource Keys => rig.Input;

    public SceneObject Player => PlayerManager.myScript!.SceneObject;

    /// <summary>Puts the commando at <paramref name="at"/> (on the ground), keeping the way he faces.</summary>
    public void PutPlayer(Vector3 at)
    {
        Player.Transform.Position = at;
        Host.Step();
    }

    /// <summary>Holds <paramref name="key"/> for <paramref name="seconds"/> of frames, then lets go.</summary>
    public void HoldFor(Key key, float seconds)
    {
        Keys.Hold(key);
        Host.StepSeconds(seconds);
        Keys.Release(key);
        Host.Step();
    }

    /// <summary>Clicks a button of the panel on top once it is fully shown, as the player would.</summary>
    public void Click(string panel, string button) => rig.Click(panel, button);

    /// <summary>A left click at a window point, as the player makes it.</summary>
    public void ClickAt(Vector2 at) => rig.ClickAt(at);

    /// <summary>The panels open on screen, by name.</summary>
    public List<string> OpenPanels() => [.. PanelProbe.OpenPanels().Select(p => p.Name)];

    /// <summary>Closes the level's opening message ("Eliminate all enemies!") so the fight is in view.</summary>
    public void DismissMessage()
    {
        Click("MsgPanel", "okBtm");
        Assert.True(Host.StepUntil(() => !OpenPanels().Contains("MsgPanel"), 120), "the message to close");
    }

    /// <summary>The number shown in the count badge of a HUD button.</summary>
    public string HudCount(string button) =>
        World.Find(button)?.GetComponentsInChildren<Text>().FirstOrDefault(t => t.SceneObject.Name == "Text_Count")?.Value
        ?? $"no count on {button}";

    /// <summary>The clips of the one-shot sounds playing now.</summary>
    public List<string?> PlayedSounds() =>
        [.. World.FindObjectsWithTag(BKMusic.TempSoundsTag).Select(o => SoundBackends.Of(World).FindSource(o)?.ClipPath)];

    public void Dispose() => rig.Dispose();
}
