using System.Globalization;
using Game.Save;
using Game.Shell;
using Platform.Physics;
using Platform.Rendering;
using Platform.Scenes;
using Platform.UI;

namespace Map;

/// <summary>
/// A map shop's volume and window: the window shows while the player's purse is inside; a locked shop
/// (a price above 0 and its name not saved) offers its buy button, an unlocked one its enter button,
/// which leads into the store. A purchase is remembered by name in the save document.
/// </summary>
public sealed class MapShopMenu : Component
{
    private string _shopName = "";
    private UiCanvas? _shopWindow;
    private UiButton? _buyButton;
    private UiButton? _enterButton;
    private UiText? _price;
    private UiText? _shopNameText;
    private MapPlayerPurse? _playerPurse;
    private bool _isUnlocked;
    private CameraView? _camera;

    /// <summary>Scene data: shown in the window and saved when bought; two shops of one name share their unlock.</summary>
    public string ShopName
    {
        get => _shopName;
        set => _shopName = value;
    }

    /// <summary>Scene data: the price; 0 is free.</summary>
    public int UnlockPrice { get; set; }

    public UiCanvas ShopWindow { get => _shopWindow ?? throw Missing("window"); set => _shopWindow = value; }
    public UiButton BuyButton { get => _buyButton ?? throw Missing("buy button"); set => _buyButton = value; }
    public UiButton EnterButton { get => _enterButton ?? throw Missing("enter button"); set => _enterButton = value; }
    public UiText Price { get => _price ?? throw Missing("price label"); set => _price = value; }
    public UiText ShopNameText { get => _shopNameText ?? throw Missing("name label"); set => _shopNameText = value; }

    /// <summary>Scene data: the buy button's looks when the money covers the price and when it does not.</summary>
    public string GreenBtnSprite { get; set; } = "";
    public string GreyBtnSprite { get; set; } = "";

    public bool IsUnlocked => _isUnlocked;

    protected override void OnStarted()
    {
        _camera = CameraView.Main(World);
        _isUnlocked = UnlockPrice == 0 || SaveService.SaveData.UnlockedMapShops.Contains(_shopName, StringComparer.Ordinal);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.GetComponent<MapPlayerPurse>() is not { } purse) return;
        _playerPurse = purse;
        EnableWindow(true);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.SceneObject.GetComponent<MapPlayerPurse>() is null) return;
        EnableWindow(false);
    }

    public void EnableWindow(bool value)
    {
        var window = ShopWindow;
        window.SceneObject.SetActive(value);
        // Flat to the view; world canvases take their pointer rays from the main camera.
        if (Component.Alive(_camera)) window.Transform.Forward = _camera!.Transform.Forward;
        ShopNameText.Text = _shopName;
        if (value) UpdateButtons();
    }

    public void UpdateButtons()
    {
        Price.Text = UnlockPrice.ToString(CultureInfo.InvariantCulture);
        var buy = BuyButton;
        buy.SceneObject.SetActive(!_isUnlocked);
        // The look only: a grey button still tries the purchase.
        buy.RequireComponent<UiImage>().Sprite = Purse.CanBuy(UnlockPrice) ? GreenBtnSprite : GreyBtnSprite;
        EnterButton.SceneObject.SetActive(_isUnlocked);
    }

    /// <summary>Bound to the buy button.</summary>
    public void TryPurchase()
    {
        if (!Purse.TrySpendSoft(UnlockPrice)) return;
        _isUnlocked = true;
        SaveService.SaveData.UnlockedMapShops.Add(_shopName);
        SaveService.Save();
        UpdateButtons();
    }

    /// <summary>Bound to the enter button: back into the store, at the return spot.</summary>
    public void Enter() => SceneNavigator.LoadScene(MapHomeButton.StoreSceneName);

    private MapPlayerPurse Purse =>
        _playerPurse ?? throw new InvalidOperationException($"Map shop '{_shopName}': no purse has entered its volume.");

    private InvalidOperationException Missing(string what) => new($"MapShopMenu '{SceneObject.Name}' has no {what}.");
}
