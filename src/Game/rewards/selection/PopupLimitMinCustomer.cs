namespace Brindlow.Game;

/// <summary>Says that five customers must stay chosen.</summary>
public sealed class PopupLimitMinCustomer()
    : CollectionNotice("customer_selection", "icons/goals/customers", "customer_minimum");
