using Lorvane.Platform;
using Lorvane.Platform.Ui;

namespace Lorvane;

/// <summary>The player's money after a label, in plain digits, rewritten whenever it changes.</summary>
public sealed class UIMoneyText : Behaviour
{
    public required UiText moneyText;
    public string Other = "";
    private int? shown;

    protected internal override void OnEnable() => Refresh();

    // Money changes are watched every frame rather than through a change event: comparing one number
    // costs nothing and no change path can be missed.
    protected internal override void Update()
    {
        if (GameManager.Instance is not null && GameManager.Player.Money != shown) Refresh();
    }

    public void Refresh()
    {
        if (GameManager.Instance is null) return;
        shown = GameManager.Player.Money;
        moneyText.Text = Other + shown.Value.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
