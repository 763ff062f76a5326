namespace Brindlow.Game;

/// <summary>Says that five customers must stay chosen. It closes in silence, as the map's other notices do.</summary>
public sealed class PopupLimitMinCustomer()
    : CollectionNotice("customer_selection", "icons/goals/customers", "customer_minimum")
{
    protected override Sound? CloseSound => null;
}
