using Game.Core;
using Platform.Scenes;
using Platform.Services;
using Platform.UI;

namespace Integrations.Notifications;

/// <summary>
/// Shows the local notifications inside the game when they come due, since the desktop has no
/// notification tray: one at a time, for a few seconds or until it is clicked. The game's own notices
/// (a saved game that could not be read) come first, each once.
/// </summary>
public sealed class NotificationBanner : Component
{
    private SceneObject? _banner;
    private UiText? _title;
    private UiText? _text;
    private float _shownFor;
    private float _showFor;

    /// <summary>Scene data: the banner's root, with a button that dismisses it.</summary>
    public SceneObject Banner
    {
        get => _banner ?? throw Missing(nameof(Banner));
        set => _banner = value;
    }

    public UiText Title
    {
        get => _title ?? throw Missing(nameof(Title));
        set => _title = value;
    }

    public UiText Text
    {
        get => _text ?? throw Missing(nameof(Text));
        set => _text = value;
    }

    /// <summary>Scene data: real seconds a notification stays up.</summary>
    public float ShowSeconds { get; set; } = 6f;

    /// <summary>Scene data: real seconds one of the game's notices stays up; they are longer to read.</summary>
    public float NoticeSeconds { get; set; } = 15f;

    /// <summary>The notification on show, or null.</summary>
    public Notification? Showing { get; private set; }

    public void Dismiss()
    {
        Showing = null;
        Banner.SetActive(false);
    }

    protected override void OnStarted()
    {
        Banner.SetActive(false);
        Banner.GetComponent<UiButton>()?.AddClickListener(Dismiss);
    }

    protected override void OnUpdate()
    {
        if (Showing is not null)
        {
            _shownFor += World.Clock.UnscaledDeltaTime;
            if (_shownFor >= _showFor) Dismiss();
            return;
        }
        var notices = GameProcess.Current.Notices;
        if (notices.Count > 0) Show(notices.Dequeue(), NoticeSeconds);
        else if (World.Services.Notifications.TryTakeDue(out var due)) Show(due, ShowSeconds);
    }

    private void Show(Notification due, float seconds)
    {
        Showing = due;
        _shownFor = 0f;
        _showFor = seconds;
        Title.Text = due.Title;
        Text.Text = due.Text;
        Banner.SetActive(true);
    }

    private InvalidOperationException Missing(string field) => new($"NotificationBanner '{SceneObject.Name}' has no {field}.");
}
