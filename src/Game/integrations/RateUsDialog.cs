using Game.Shell;
using Platform.Scenes;
using Platform.Services;
using Platform.UI;

namespace Integrations.Ads;

/// <summary>
/// The desktop ad service's rate-us prompt, drawn as an in-game dialog. What the player answers goes
/// nowhere: either button closes it. A prompt asked for while another scene was up shows at the next start;
/// one asked for while another window is open waits for its turn, and the service hears when it shows.
/// </summary>
public sealed class RateUsDialog : Component
{
    private SceneObject? _dialog;
    private LocalAdService? _ads;

    /// <summary>Scene data: the dialog's root object.</summary>
    public SceneObject Dialog
    {
        get => _dialog ?? throw new InvalidOperationException($"RateUsDialog '{SceneObject.Name}' has no Dialog.");
        set => _dialog = value;
    }

    /// <summary>Scene data: the buttons that close it.</summary>
    public List<UiButton> CloseButtons { get; set; } = new();

    public void Close()
    {
        _ads?.CloseRateUsPrompt();
        Dialog.SetActive(false);
    }

    protected override void OnStarted()
    {
        foreach (var button in CloseButtons) button.AddClickListener(Close);
        _ads = World.Services.Ads as LocalAdService;
        if (_ads is null) return;
        if (Dialog.GetComponent<ModalWindow>() is { } window) window.Opened.AddListener(_ads.RateUsPromptShown);
        _ads.RateUsRequested += Open;
        if (_ads.IsRateUsPromptOpen) Open();
    }

    protected override void OnDestroyed()
    {
        if (_ads is not null) _ads.RateUsRequested -= Open;
    }

    private void Open() => Dialog.SetActive(true);
}
