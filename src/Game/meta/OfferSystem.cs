using System.Globalization;
using Game.Core;
using Game.Save;
using Game.Tutorial;
using Platform.Scenes;
using Platform.UI;

namespace Game.Meta;

/// <summary>
/// The timed bonus offers of the store's HUD after the main tutorial: a hidden phase, then a shown phase
/// that starts by showing one offer button picked at random, and so on, on game time. Nothing of it is
/// saved: every start of the store begins again in the hidden phase.
/// </summary>
public sealed class OfferSystem : Component
{
    public const int OffersFromStep = 7;
    public const int BaseAward = 50;
    public const int AwardPerConstruction = 5;
    private const int MaxKeptSecond = 3600; // countdown texts kept for phases up to an hour

    private Storage? _player;
    private ItemId? _itemIdMoney;
    private UiText? _awardText;
    private float _currentTimeOffer;
    private float _currentTimePerOffer;
    private int _shownSecond = int.MinValue; // none shown yet
    private string?[] _timeTexts = Array.Empty<string>();
    private int _shownAward;
    private UiText? _shownAwardOn;
    private bool _isShowOffer;

    /// <summary>Scene data: the offer buttons, one per entry of <see cref="Offers"/>.</summary>
    public List<SceneObject> OffersButton { get; set; } = new();

    /// <summary>Scene data: the offer windows.</summary>
    public List<SceneObject> Offers { get; set; } = new();

    /// <summary>Scene data: labels of the time left of the shown phase.</summary>
    public List<UiText> OffersTime { get; set; } = new();

    /// <summary>Scene data: the label of the money offer's amount.</summary>
    public UiText AwardText
    {
        get => _awardText ?? throw Missing(nameof(AwardText));
        set => _awardText = value;
    }

    public string L_LOCAL_AWARD { get; set; } = "Add money ";

    /// <summary>Scene data: game seconds of the shown phase.</summary>
    public float DurationOffer { get; set; }

    /// <summary>Scene data: game seconds of the hidden phase.</summary>
    public float PerOffer { get; set; }

    /// <summary>Scene data: the player's inventory, which the money offer pays into.</summary>
    public Storage Player
    {
        get => _player ?? throw Missing(nameof(Player));
        set => _player = value;
    }

    public ItemId ItemIdMoney
    {
        get => _itemIdMoney ?? throw Missing(nameof(ItemIdMoney));
        set => _itemIdMoney = value;
    }

    public bool IsShowOffer => _isShowOffer;

    /// <summary>50 and 5 more for every construction built as last saved.</summary>
    public static int GetAward()
    {
        var built = 0;
        foreach (var construction in SaveService.SaveData.ConstructionSaves)
            if (construction.IsOpened) built++;
        return BaseAward + AwardPerConstruction * built;
    }

    /// <summary>Minutes, ":", then seconds of at least two digits: 75.4 gives 1:15.</summary>
    public static string FormatTime(float timeInSeconds)
    {
        var minutes = (int)MathF.Floor(timeInSeconds / 60f);
        var seconds = (int)MathF.Floor(timeInSeconds % 60f);
        return minutes.ToString(CultureInfo.InvariantCulture) + ":" + seconds.ToString("00", CultureInfo.InvariantCulture);
    }

    // The countdown's texts are kept by whole second: each offer counts down through the same ones.
    private string TimeText(int second, float left)
    {
        // From -1: the frame that ends a shown phase can leave it a moment over its length.
        var index = second + 1;
        if (index < 0 || index > MaxKeptSecond) return FormatTime(left);
        if (index >= _timeTexts.Length) Array.Resize(ref _timeTexts, index + 1);
        return _timeTexts[index] ??= FormatTime(left);
    }

    /// <summary>The money offer, worked out at the click.</summary>
    public void AddOfferMoney()
    {
        Player.Add(ItemIdMoney, GetAward(), true);
        CloseOffer();
    }

    /// <summary>The speed offer has no effect of its own yet: it hides the offers like the others.</summary>
    public void AddOfferSpeed() => CloseOffer();

    /// <summary>Hides every button and window and restarts both clocks, staying in the phase it is in.</summary>
    public void CloseOffer()
    {
        foreach (var button in OffersButton) button.SetActive(false);
        foreach (var offer in Offers) offer.SetActive(false);
        _currentTimeOffer = 0f;
        _currentTimePerOffer = 0f;
    }

    protected override void OnUpdate()
    {
        if (TutorialSystem.StepTutor < OffersFromStep) return;
        // The text changes once a second: only then is it made again, so frames make no strings.
        var left = DurationOffer - _currentTimeOffer;
        var second = (int)MathF.Floor(left);
        if (second != _shownSecond)
        {
            var text = TimeText(second, left);
            foreach (var label in OffersTime) label.Text = text;
            _shownSecond = second;
        }
        var delta = World.Clock.DeltaTime;
        if (_isShowOffer)
        {
            if (_currentTimeOffer >= DurationOffer)
            {
                _isShowOffer = false;
                CloseOffer();
                _currentTimeOffer = 0f;
            }
            else _currentTimeOffer += delta;
            return;
        }
        if (_currentTimePerOffer >= PerOffer)
        {
            _isShowOffer = true;
            OffersButton[World.Random.Range(0, Offers.Count)].SetActive(true);
            _currentTimePerOffer = 0f;
            // Made again only when the award (or its label) changed since the last offer.
            var award = GetAward();
            var label = AwardText;
            if (award != _shownAward || label != _shownAwardOn)
            {
                label.Text = L_LOCAL_AWARD + award.ToString(CultureInfo.InvariantCulture);
                (_shownAward, _shownAwardOn) = (award, label);
            }
        }
        else _currentTimePerOffer += delta;
    }

    private InvalidOperationException Missing(string field) => new($"OfferSystem '{SceneObject.Name}' has no {field}.");
}
