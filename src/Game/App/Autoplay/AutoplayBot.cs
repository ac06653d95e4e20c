using System.Numerics;
using ZephMissions.Game.Core;
using ZephMissions.Game.Ui;
using ZephMissions.Game.Ui.Popups;
using ZephMissions.Platform.Input;
using ZephMissions.Platform.Navigation;
using ZephMissions.Platform.Scene;
using ZephMissions.Platform.Time;

namespace ZephMissions.Game.App.Autoplay;

/// <summary>
/// A scripted player for one level: it moves between cover spots, turns the view to the nearest soldier it can
/// see, fires bursts from cover and reloads there, walks into pickups on the way and heads for the enemies left
/// when none is in sight. It plays through a gamepad plugged into the game's input (and a finger for a notice's
/// OK), as a person would, and notes the outcome when the level is won or lost. It decides at the end of each
/// frame; the game reads the pad at the start of the next.
/// </summary>
public sealed partial class AutoplayBot : IWorldSystem
{
    private readonly World world;
    private readonly BotPad pad = new();
    private readonly BotSenses senses;
    private readonly GameRandom random;
    private BotMap? map;
    private Mode mode = Mode.Choosing;
    private EnemyTrack? target;
    private double levelStart = double.NaN;
    private int lastWave;
    private double nextNoticeTap;

    private AutoplayBot(World world, int level, int seed, AutoplayStyle style)
    {
        this.world = world;
        Level = level;
        Style = style;
        senses = new BotSenses(world);
        random = new GameRandom(seed);
    }

    private enum Mode
    {
        /// <summary>Picking where to go next.</summary>
        Choosing,

        /// <summary>Walking to a cover spot or a pickup.</summary>
        Walking,

        /// <summary>Standing still on a spot until the commando has crouched into it.</summary>
        Settling,

        /// <summary>Crouched in cover: aiming, bursts, reloads.</summary>
        InCover,

        /// <summary>No cover brings him nearer: walking at the enemies and firing standing.</summary>
        Hunting,
    }

    public int Level { get; }

    public AutoplayStyle Style { get; }

    /// <summary>Set once the level is won or lost.</summary>
    public AutoplayOutcome? Outcome { get; private set; }

    /// <summary>What the bot is doing, in a few words (for the state dump and logs).</summary>
    public string Activity => Outcome is { } done ? $"done: {done.Result.ToString().ToLowerInvariant()}" : mode switch
    {
        Mode.Walking when goalPickup >= 0 => $"walking to pickup {goalPickup}, {walk.Remaining:0.0} m left",
        Mode.Walking => $"walking to cover spot {goalSpot}, {walk.Remaining:0.0} m left",
        Mode.Settling => $"taking cover spot {goalSpot}",
        Mode.InCover => target is null ? "in cover" : $"in cover, firing at {target.Enemy.Name}",
        Mode.Hunting => target is null ? "hunting" : $"hunting, firing at {target.Enemy.Name}",
        _ => "choosing",
    };

    /// <summary>The state dump's "autoplay" section.</summary>
    public (string Key, object? Value) DumpSection() => ("autoplay", Activity);

    /// <summary>The bot's pad goes into the game's input slot, in place of any other device.</summary>
    public static AutoplayBot Install(World world, InputSourceSlot input, int level, int seed = 1,
        AutoplayStyle style = AutoplayStyle.Cover)
    {
        var bot = new AutoplayBot(world, level, seed, style);
        input.Device = bot.pad.Device;
        world.AddSystem(bot);
        return bot;
    }

    /// <summary>The level's counters now, as an outcome of the given kind.</summary>
    public AutoplayOutcome Snapshot(AutoplayResult result)
    {
        var game = GameManager.myScript;
        float seconds = double.IsNaN(levelStart) ? 0f : (float)(world.Clock.Time - levelStart);
        return new AutoplayOutcome(Level, result, seconds, game?.TotalKills ?? 0, game?.HeadShotCount ?? 0,
            game?.ShootedBulletCount ?? 0, PlayerManager.myScript?.PlayerHealth ?? 0);
    }

    public void PostLateUpdate()
    {
        if (Outcome is not null) return;
        var game = GameManager.myScript;
        if (game is null) return;
        if (double.IsNaN(levelStart)) levelStart = world.Clock.Time;
        if (game.IsLevelOver)
        {
            Outcome = Snapshot(game.CurrentGameState == GameManager.GameStates.At_LC
                ? AutoplayResult.Won
                : AutoplayResult.Lost);
            pad.LetGo();
            return;
        }

        if (DismissedNotice()) return;
        senses.Refresh(target);
        if (!senses.Ready) return;
        map ??= BotMap.Read(world);
        Think((float)world.Clock.Time);
    }

    /// <summary>
    /// A notice over the level (the level's goal at its start) takes the screen: the HUD answers no button until
    /// it is closed, so the bot lets go of the pad and taps its OK, as a player does.
    /// </summary>
    private bool DismissedNotice()
    {
        if (PanelProbe.OpenPanels().LastOrDefault() is not { Name: nameof(MsgPanel) } notice) return false;
        pad.LetGo();
        if (notice.Alpha >= 1f && notice.Buttons.FirstOrDefault(b => b.Name == "okBtm") is { Interactable: true } ok &&
            world.Clock.UnscaledTime >= nextNoticeTap)
        {
            pad.TapScreen(new Vector2(ok.CenterX, ok.CenterY));
            nextNoticeTap = world.Clock.UnscaledTime + 0.5;
        }

        return true;
    }

    public void SceneUnloading()
    {
        map = null;
        target = null;
        mode = Mode.Choosing;
        pad.LetGo();
    }

    private NavigationSystem? Navigation => world.GetSystem<NavigationSystem>();

    private void Think(float now)
    {
        int wave = Level_Info.myScript?.CurrentWave ?? 0;
        if (wave != lastWave)
        {
            // A new wave stands elsewhere: every spot is worth a try again.
            lastWave = wave;
            map!.ForgiveSpots();
        }

        target = CanFire ? ChooseTarget(now) : null;
        UseMedkitWhenHurt(now);
        if (Dodging(now)) return;
        switch (mode)
        {
            case Mode.Choosing:
                Choose(now);
                break;
            case Mode.Walking:
                Walk(now);
                break;
            case Mode.Settling:
                Settle(now);
                break;
            case Mode.InCover:
                Fight(now);
                break;
            case Mode.Hunting:
                Hunt(now);
                break;
        }
    }
}
