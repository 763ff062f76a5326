namespace Brindlow.Game;

/// <summary>The shared enumerations. Their numbers are stored and their names are sent to analytics: change neither.</summary>
public static class StructManager
{
    /// <summary>What limits a level: a clock, or a number of customers.</summary>
    public enum TypeLevel1
    {
        time,
        countOder,
    }

    /// <summary>A level's rule. <c>all</c> is the three before it.</summary>
    public enum TypeLevel2
    {
        none,
        notFire,
        notTrash,
        noAngry,
        all,
        notclickfail,
    }

    public enum TypeLevelTarget
    {
        gold,
        like,
        food,
        combo,
    }

    public enum DifficultLevel
    {
        normal,
        hard,
        superhard,
    }

    public enum EventType
    {
        none,
        foodCourt,
        foodLorry,
    }

    /// <summary><c>wait</c> is empty, and <c>fire</c> is burnt.</summary>
    public enum FoodState
    {
        wait,
        cook,
        finish,
        fire,
        repair,
        instacook,
    }

    public enum TimerState
    {
        start,
        finish,
        endfinish,
        repair,
        outS,
    }

    public enum KitchenAmountType
    {
        one,
        multi,
    }

    public enum KitchenType
    {
        auto,
        noAutoFire,
        noAutonoFire,
    }

    public enum AddOnType
    {
        AddKitchen,
        AddSpace,
    }

    public enum CurrencyCustomer
    {
        gold,
        gem,
        ads,
        iap,
    }

    public enum QualityCustomer
    {
        newC,
        hot,
        none,
    }

    public enum PrioritizeShowPopup
    {
        ads,
        popup_iap,
    }

    public enum TypeAdd
    {
        incremental,
        equal,
    }

    public enum CurScenes
    {
        gameplay,
        slm,
        slmfoodcourt,
        slmfoodlorry,
        upgrade,
    }
}
