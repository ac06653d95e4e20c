using System.Collections;
using System.Globalization;
using System.Numerics;
using ZephMissions.Platform.Scene;
using ZephMissions.Platform.Tweens;
using ZephMissions.Platform.Ui;

namespace ZephMissions.Game.Ui.Bonus;

/// <summary>
/// The rain of the falling-button game: while the countdown runs, buttons drop from the spawn points, straight
/// down from <see cref="downPostions"/> or slanting along <see cref="DownLine"/> from <see cref="italicPostions"/>,
/// turn about; a caught one counts for the game. At the end of the countdown the game closes.
/// </summary>
public sealed class RainAnime : Component
{
    public const string ButtonTemplate = "UI/Btn/FDBtn";

    public Vector2[] downPostions = [];
    public Vector2[] italicPostions = [];
    public Text? timeText;
    public float minDownSpeed = 1.0f;
    public float maxDownSpeed = 4.0f;
    public float createSpeed = 0.4f;
    public int time = 20;
    public int index;

    /// <summary>Direction of a slanting fall (its length does not matter).</summary>
    public Vector3 DownLine = new(0.35f, -1f, 0f);

    /// <summary>How far a button falls.</summary>
    public float DidLine = 1400f;

    /// <summary>Whether the next button falls straight down.</summary>
    public bool DownType = true;

    public List<Button> buttons = [];

    protected override void OnEnable()
    {
        StartRoutine(Countdown());
        StartRoutine(Spawn());
    }

    protected override void OnDisable() => StopAllRoutines();

    /// <summary>Removes every falling button.</summary>
    public void RemoveAll()
    {
        foreach (var button in buttons.ToArray()) Remove(button);
    }

    private IEnumerator Countdown()
    {
        for (int left = time; left > 0; left--)
        {
            ShowTime(left);
            yield return Wait.RealSeconds(1f);
        }

        ShowTime(0);
        RemoveAll();
        UIManager.instance.HidePanel<FDYPanel>();
    }

    private IEnumerator Spawn()
    {
        while (true)
        {
            CreateButton();
            yield return Wait.RealSeconds(createSpeed);
        }
    }

    private void CreateButton()
    {
        var points = DownType ? downPostions : italicPostions;
        if (points.Length == 0) points = DownType ? italicPostions : downPostions;
        if (points.Length == 0 || World.Resources.Load<Template>(ButtonTemplate) is not { } template) return;

        index = (index + 1) % points.Length;
        var start = points[index];
        var path = DownType ? -Vector2.UnitY : Vector2.Normalize(new Vector2(DownLine.X, DownLine.Y));
        if (index == points.Length - 1) DownType = !DownType;

        var obj = World.Instantiate(template, Transform);
        var button = obj.GetComponent<Button>()!;
        buttons.Add(button);
        var rect = obj.GetComponent<RectTransform>()!;
        rect.AnchoredPosition = start;
        obj.Transform.LocalScale = Vector3.One * Random.Range(0.8f, 1.2f);
        button.OnClick.AddListener(() =>
        {
            UIManager.instance.GetPanel<FDYPanel>().OnBtnClick();
            Remove(button);
        });
        World.Tweens().To(() => rect.AnchoredPosition, v => rect.AnchoredPosition = v, start + path * DidLine,
                Random.Range(minDownSpeed, maxDownSpeed)).SetTarget(button.Transform).SetEase(Ease.Linear).SetUpdate(true).OnComplete(() => Remove(button));
    }

    private void Remove(Button button)
    {
        if (!buttons.Remove(button)) return;
        World.Tweens().Kill(button.Transform);
        World.Destroy(button.SceneObject);
    }

    private void ShowTime(int seconds)
    {
        if (timeText is not null) timeText.Value = seconds.ToString(CultureInfo.InvariantCulture);
    }
}
