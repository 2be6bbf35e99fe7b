using Game.Core;
using Game.Save;
using Game.Shell;
using Platform.Scenes;
using Platform.UI;

namespace Game.Constructions;

/// <summary>
/// Sells a fixed series of levels of one improvement for money: a buy button, the next level's price and
/// a row of pips. Each level bought fires <see cref="OnUpgraded"/>, which the scene binds to the
/// improvement; when created the panel fires it once per level restored from the save, so the
/// improvements come back without being saved themselves.
/// </summary>
[RunOrder(RunOrders.UpgradePanels)]
public sealed class UpgradeView : Component
{
    private readonly Action _upgrade;
    private readonly Action _onChanged;
    private Storage? _bank;
    private ItemId? _currency;
    private GameValue? _boundMoney;

    public UpgradeView()
    {
        _upgrade = Upgrade;
        _onChanged = OnChanged;
    }

    /// <summary>Scene data: the key the scene's registry lists the panel under.</summary>
    public string Id { get; set; } = "";

    /// <summary>Scene data: the improvement of one level.</summary>
    public SceneEvent OnUpgraded { get; } = new();

    /// <summary>Scene data: the price of each level in order; its length is the number of levels.</summary>
    public List<int> UpgradeCost { get; init; } = new();

    /// <summary>Scene data: one pip per level.</summary>
    public List<UiImage> LevelsView { get; init; } = new();

    /// <summary>Scene data: the label of the next level's price, or of <see cref="L_MAX"/>.</summary>
    public UiText? Cost { get; set; }

    /// <summary>Scene data: the sprite of a bought level's pip.</summary>
    public string? LevelUpgrade { get; set; }

    /// <summary>Scene data: the buy button; its image shows <see cref="money"/> or <see cref="disable"/>.</summary>
    public UiButton? buy { get; set; }

    public string? money { get; set; }

    public string? disable { get; set; }

    /// <summary>Levels bought so far; the save manager writes the saved value before the panel is created.</summary>
    public int CurrentLevel { get; set; }

    /// <summary>A level was bought or granted since the scene started.</summary>
    public bool WasUpgradedThisSession { get; private set; }

    /// <summary>Scene data: where the money is taken from.</summary>
    public Storage Bank
    {
        get => _bank ?? throw Missing(nameof(Bank));
        set => _bank = value;
    }

    /// <summary>Scene data: the kind of money.</summary>
    public ItemId Currency
    {
        get => _currency ?? throw Missing(nameof(Currency));
        set => _currency = value;
    }

    public string L_MAX { get; set; } = "max";

    public bool IsMax => CurrentLevel >= UpgradeCost.Count;

    private int NextPrice => UpgradeCost[CurrentLevel];

    /// <summary>The next level is on sale and the bank holds its price: the buy button can be pressed.</summary>
    public bool CanBuy => !IsMax && BankAmount() >= NextPrice;

    /// <summary>The buy button's click: pays the next level's price from the bank and grants it.</summary>
    public void Upgrade()
    {
        if (IsMax) return;
        var price = NextPrice;
        if (BankAmount() < price) return;
        Bank.Take(Currency, price, true);
        Up();
    }

    /// <summary>Grants the next level without payment.</summary>
    public void UpgradeAds()
    {
        if (!IsMax) Up();
    }

    public void Up()
    {
        CurrentLevel++;
        OnUpgraded.Invoke();
        UpdateCost();
        SoundController.PlayClipById("powerup", 0, 1f, 0, 1f);
        SaveManager.SaveUpgrades();
        WasUpgradedThisSession = true;
    }

    public void UpdateCost()
    {
        for (var i = 0; i < CurrentLevel && i < LevelsView.Count; i++) LevelsView[i].Sprite = LevelUpgrade;
        if (Cost is not null) Cost.Text = IsMax ? L_MAX : DecimalText.Of(NextPrice);
        UpdateAvailableButtonBuy();
    }

    public void UpdateAvailableButtonBuy()
    {
        if (buy?.GetComponent<UiImage>() is { } image) image.Sprite = CanBuy ? money : disable;
    }

    public void OnChanged() => UpdateAvailableButtonBuy();

    // Replays the restored levels: the improvements only, without sound, save or the session flag.
    protected override void OnCreated()
    {
        ClampRestoredLevel();
        for (var i = 0; i < CurrentLevel; i++) OnUpgraded.Invoke();
        UpdateCost();
    }

    protected override void OnEnabled()
    {
        UpdateAvailableButtonBuy();
        buy?.AddClickListener(_upgrade);
        _boundMoney = Bank.GetItem(Currency)?.CurrentAmount;
        if (_boundMoney is not null) _boundMoney.OnValueChanged += _onChanged;
    }

    protected override void OnDisabled()
    {
        buy?.RemoveClickListener(_upgrade);
        if (_boundMoney is not null) _boundMoney.OnValueChanged -= _onChanged;
        _boundMoney = null;
    }

    // A saved level beyond the price list (or below 0) is brought inside it, so the replay and the label hold.
    private void ClampRestoredLevel()
    {
        var level = Math.Clamp(CurrentLevel, 0, UpgradeCost.Count);
        if (level == CurrentLevel) return;
        World.Log.Warning($"UpgradeView '{Id}' has the saved level {CurrentLevel} outside its {UpgradeCost.Count} levels; it starts at level {level}.");
        CurrentLevel = level;
    }

    private int BankAmount() => Bank.GetItem(Currency)?.CurrentAmount.Value ?? 0;

    private InvalidOperationException Missing(string field) => new($"UpgradeView '{(IsAttached ? SceneObject.Name : Id)}' has no {field}.");
}
