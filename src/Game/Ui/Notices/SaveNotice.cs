using System.Numerics;
using ZephMissions.Game.Services;
using ZephMissions.Platform.Scene;
using ZephMissions.Platform.Storage;
using ZephMissions.Platform.Ui;
using ZephMissions.Platform.Ui.Drawing;

namespace ZephMissions.Game.Ui.Notices;

/// <summary>
/// A strip across the top of the screen that tells the player when progress is not reaching the disk (it stays
/// while saving fails and goes when a save works again) and, for a while, when saved data had to be set aside.
/// It sits over every scene and panel.
/// </summary>
public sealed class SaveNotice : Component
{
    public const string ObjectName = "SaveNotice";

    /// <summary>Real seconds a one-off message (saved data set aside) stays up.</summary>
    public const float OneOffSeconds = 12f;

    private Text? label;
    private Image? strip;
    private string? lasting;
    private string? oneOff;
    private float oneOffLeft;

    /// <summary>What the strip says now; null when it is hidden.</summary>
    public string? Message => lasting is not null && oneOff is not null ? $"{lasting}\n{oneOff}" : lasting ?? oneOff;

    /// <summary>Builds the strip on its own canvas above everything and ties it to the store's save results.</summary>
    public static SaveNotice Install(World world, SqliteKeyValueStore? store)
    {
        var canvas = world.CreateCanvas(ObjectName, sortOrder: 1000);
        canvas.SceneObject.DontDestroyOnLoad();
        canvas.SceneObject.GetComponent<RectTransform>()!.Stretch();
        var notice = canvas.SceneObject.AddComponent<SaveNotice>();
        var strip = canvas.Transform.CreateImage("Strip", new ColorF(0.45f, 0.08f, 0.06f, 0.92f));
        strip.RectTransform.Set(new Vector2(0, 1), new Vector2(1, 1), Vector2.Zero, new Vector2(0, 84),
            new Vector2(0.5f, 1));
        var label = strip.Transform.CreateText("Text", "", 26f, ColorF.White);
        label.RectTransform.Stretch(24, 4, 24, 4);
        notice.strip = strip;
        notice.label = label;
        if (store is not null)
        {
            if (store.NotSavedReason is { } reason) notice.ShowLasting(KeptInMemory(reason));
            if (store.MovedAsidePath is { } aside && !store.InMemoryOnly) notice.ShowOneOff(SetAside(aside));
            store.SaveFailed += r => notice.ShowLasting(store.InMemoryOnly ? KeptInMemory(r) : NotSaving(r));
            store.SaveRecovered += () => notice.ShowLasting(null);
        }

        notice.Refresh();
        return notice;
    }

    /// <summary>The section the state dump writes under "notice".</summary>
    public (string Key, object? Value) DumpSection() => ("notice", Message);

    public void ShowLasting(string? text)
    {
        lasting = text;
        Refresh();
    }

    public void ShowOneOff(string text)
    {
        oneOff = text;
        oneOffLeft = OneOffSeconds;
        Refresh();
    }

    protected override void Update()
    {
        if (oneOff is null) return;
        oneOffLeft -= Clock.UnscaledDeltaTime;
        if (oneOffLeft > 0f) return;
        oneOff = null;
        Refresh();
    }

    private void Refresh()
    {
        if (label is null || strip is null) return;
        label.Value = Message ?? "";
        strip.SceneObject.SetActive(Message is not null);
    }

    private static bool Chinese => DeviceLanguage.IsChinese(DeviceLanguage.Current);

    private static string NotSaving(string reason) => Chinese
        ? $"进度无法保存：{reason}。下次保存时会再试。"
        : $"Progress is not being saved: {reason}. The game tries again at the next save.";

    private static string KeptInMemory(string reason) => Chinese
        ? $"本次进度不会保存：{reason}。进度保留到游戏关闭为止。"
        : $"Progress will not be saved this time: {reason}. It is kept until the game closes.";

    private static string SetAside(string path) => Chinese
        ? $"有无法读取的存档，已另存到 {path}。"
        : $"Saved data that could not be read was put aside at {path}.";
}
