/*
 * Builds the four panels used while a level is played: the corner buttons, the pause menu, and the
 * won and lost screens. Register ties each panel's class name to its build function. The functions
 * share one course: root, form, usually a window, then the widgets, and last the panel component
 * that receives references to them. Stars and Summary make the parts of the result screens that
 * the panels fill in later, so the templates hold layout and no results.
 */
using System.Numerics;
using ZephMissions.Game.Content.Art;
using ZephMissions.Game.Ui.InLevel;
using ZephMissions.Platform.Scene;
using ZephMissions.Platform.Ui;
using static ZephMissions.Game.Ui.Templates.PanelKit;

namespace ZephMissions.Game.Ui.Templates;

/// <summary>The panels inside a level: the overlay buttons, the pause menu and the two result screens.</summary>
internal static class LevelTemplates
{
    /// <summary>
    /// Side of both corner buttons. The second one's offset is worked out from it, so they keep
    /// their distance when it changes.
    /// </summary>
    private const float OverlayButton = 104f;

    /// <summary>
    /// Stores the builders without running them. Keys come from nameof, so renaming a panel class
    /// renames its key as well.
    /// </summary>
    public static void Register(ResourceRegistry resources)
    {
        PanelKit.Register(resources, nameof(GamePanel), BuildOverlay);
        PanelKit.Register(resources, nameof(PausePanel), BuildPause);
        PanelKit.Register(resources, nameof(WinPanel), BuildWin);
        PanelKit.Register(resources, nameof(LostPanel), BuildLost);
    }

    private static void BuildOverlay(SceneObject root)
    {
        // No backdrop: the root gets no image, so it neither dims the level nor takes the clicks
        // meant for it.
        Root(root, backdrop: false);
        var form = Form(root);
        var pause = IconButton(form, "pauseBtn", Icons.Pause, OverlayButton)
            .At(Anchors.TopRight, new Vector2(-28, -24));
        // Sits left of the pause button with a gap of 20: -28 - 104 - 20 = -152 from the right
        // edge.
        var setting = IconButton(form, "settingBtn", Icons.Gear, OverlayButton)
            .At(Anchors.TopRight, new Vector2(-28 - OverlayButton - 20, -24));
        root.AddComponent(new GamePanel { formTransForm = form, pauseBtn = pause, settingBtn = setting });
    }

    private static void BuildPause(SceneObject root)
    {
        Root(root, backdrop: true);
        var form = Form(root);
        var window = Window(form, new Vector2(820, 640), LevelTexts.Paused);
        // The three buttons are 120 high with centres at 110, -35 and -180, so they are 25 apart.
        // A fourth at the same step would not fit in the 640 high window.
        var resume = TextButton(window, "resumeBtn", Frames.ButtonPrimary, LevelTexts.Resume, Icons.Play,
            new Vector2(480, 120)).At(Anchors.Center, new Vector2(0, 110));
        var restart = TextButton(window, "restartBtn", Frames.ButtonSecondary, LevelTexts.Restart, Icons.Restart,
            new Vector2(480, 120)).At(Anchors.Center, new Vector2(0, -35));
        // Restarting begins a level again and so shows the cost; resuming and going home do not.
        // The tag is a picture with text and deducts nothing itself.
        EnergyCost(restart.GetComponent<RectTransform>()!);
        var home = TextButton(window, "homeBtn", Frames.ButtonSecondary, LevelTexts.BackHome, Icons.Home,
            new Vector2(480, 120)).At(Anchors.Center, new Vector2(0, -180));
        // The buttons array follows the order on screen, top to bottom, and should be kept in step
        // with the layout above.
        root.AddComponent(new PausePanel
        {
            formTransForm = form, resumeBtn = resume, restartBtn = restart, homeBtn = home,
            OpenButtnAnime = true, fadeTime = 0.5f,
            buttons = [resume.SceneObject, restart.SceneObject, home.SceneObject],
        });
    }

    private static void BuildWin(SceneObject root)
    {
        Root(root, backdrop: true);
        var form = Form(root);
        var window = Window(form, new Vector2(1100, 760), LevelTexts.MissionComplete);
        var stars = Stars(window);
        var summary = Summary(window);
        // Shared by the three buttons in the row. At 310 wide and 350 apart they leave gaps of 40
        // and take up 1010 of the window's 1100, so there is little room for wider ones.
        var size = new Vector2(310, 112);
        var next = TextButton(window, "nextBtn", Frames.ButtonPrimary, LevelTexts.Next, Icons.Play, size)
            .At(Anchors.Bottom, new Vector2(350, 56));
        EnergyCost(next.GetComponent<RectTransform>()!);
        var restart = TextButton(window, "restartBtn", Frames.ButtonSecondary, LevelTexts.Replay, Icons.Restart, size)
            .At(Anchors.Bottom, new Vector2(0, 56));
        EnergyCost(restart.GetComponent<RectTransform>()!);
        var home = TextButton(window, "homeBtn", Frames.ButtonSecondary, LevelTexts.Home, Icons.Home, size)
            .At(Anchors.Bottom, new Vector2(-350, 56));
        // The buttons are created from right to left but listed from left to right: home, restart,
        // next.
        root.AddComponent(new WinPanel
        {
            formTransForm = form, nextBtn = next, restartBtn = restart, homeBtn = home, summary = summary, stars = stars,
            OpenButtnAnime = true, fadeTime = 0.7f,
            buttons = [home.SceneObject, restart.SceneObject, next.SceneObject],
        });
    }

    private static void BuildLost(SceneObject root)
    {
        Root(root, backdrop: true);
        var form = Form(root);
        var window = Window(form, new Vector2(1000, 700), LevelTexts.MissionFailed);
        var mark = Picture(window, "Mark", Icons.Close, new Vector2(170, 170), Palette.Danger);
        mark.RectTransform.Place(Anchors.Center, new Vector2(0, 150), new Vector2(170, 170));
        // Starts empty; the panel receives it as its reason field to say why the mission failed.
        var reason = Value(window, "Reason", "", TitleSize, Palette.Danger)
            .At(Anchors.Center, new Vector2(0, 30), new Vector2(900, 70));
        // Lower than the default of -30. There its 170 high box would reach up to y = 55 and run
        // into the reason line, which covers -5 to 65.
        var summary = Summary(window, new Vector2(0, -85));
        var restart = TextButton(window, "restartBtn", Frames.ButtonPrimary, LevelTexts.TryAgain, Icons.Restart,
            new Vector2(400, 112)).At(Anchors.Bottom, new Vector2(210, 56));
        EnergyCost(restart.GetComponent<RectTransform>()!);
        // Passes no size and so gets ButtonSize, 340 by 112: narrower than the restart button
        // beside it but equally high.
        var home = TextButton(window, "homeBtn", Frames.ButtonSecondary, LevelTexts.Home, Icons.Home)
            .At(Anchors.Bottom, new Vector2(-210, 56));
        root.AddComponent(new LostPanel
        {
            formTransForm = form, restartBtn = restart, homeBtn = home, summary = summary, reason = reason,
            OpenButtnAnime = true, fadeTime = 0.7f, buttons = [home.SceneObject, restart.SceneObject],
        });
    }

    /// <summary>Three stars over the result, left to right; the panel lights those won.</summary>
    private static Image[] Stars(RectTransform window)
    {
        // Index 0 is the left star, and the order matters to whoever lights them by count. The
        // loop runs over positions: i = 1 gives "Star3" at x = 190, stored at index 2.
        var stars = new Image[3];
        for (int i = -1; i <= 1; i++)
        {
            // The middle star is larger and set 25 higher. It ends at x = 95 and the outer ones
            // begin at 115, which leaves 20 between them.
            float side = i == 0 ? 190f : 150f;
            var star = Picture(window, $"Star{i + 2}", Icons.Star, new Vector2(side, side), Palette.Gold);
            star.RectTransform.Place(Anchors.Center, new Vector2(i * 190f, i == 0 ? 175f : 150f), new Vector2(side, side));
            stars[i + 1] = star;
        }

        return stars;
    }

    /// <summary>The level's line and its counters, filled in when the panel starts.</summary>
    private static Text Summary(RectTransform window, Vector2? at = null)
    {
        // The position is optional through null because a Vector2 other than its default can't be
        // a default argument. Long text shrinks to fit the box, down to half of BodySize.
        var summary = Value(window, "Summary", "", BodySize).At(Anchors.Center, at ?? new Vector2(0, -30), new Vector2(900, 170));
        summary.LineSpacing = 1.3f;
        return summary;
    }
}
