using System.Reflection;

namespace Brindlow.Game;

// Every remote key is a field of the same name, with a copy in the store for runs without a network.
public sealed partial class RemoteConfigController
{
    [Remote(100000)]
    public int level_call_next = 1000000;

    [Remote(1000000)]
    public int count_slot_default = 1000000;

    [Remote(0)]
    public int per_call_gem;

    [Remote(1)]
    public int show_tutorial_x2coin = 1;

    [Remote(0)]
    public int per_call_starterpack;

    [Remote(5)]
    public int auto_cupcake = 5;

    [Remote(1)]
    public int type_dailyreward;

    [Remote(1)]
    public int test_forceads;

    /// <summary>The version of the level tables that this build ships; a newer one served rebuilds progress.</summary>
    public const int ShippedLevelTablesVersion = 64;

    [Remote(ShippedLevelTablesVersion)]
    public int ver2 = ShippedLevelTablesVersion;

    [Remote(0)]
    public int active_ow;

    [Remote(0)]
    public int active_ow_shop;

    /// <summary>0 means that dress-up is on.</summary>
    [Remote(0)]
    public int active_customize;

    [Remote(0)]
    public int active_salepack;

    [Remote("")]
    public string desUpdate = "";

    [Remote]
    public string data_consecutive_event_sever_new = "";

    [Remote]
    public string config_starter_pack = "";

    [Remote]
    public string user_audiences = "";

    [Remote]
    public string progression = "";

    [Remote]
    public int enableEvent;

    [Remote]
    public int levelUnlockCustomize = 14;

    /// <summary>The segment that a new player moves on from, where the service names none that a rule gives.</summary>
    public const int FreshStartSegment = 2;

    [Remote]
    public int type_user_start = FreshStartSegment;

    /// <summary>The tally of ad revenue at which it is reported, where neither service nor store tells one.</summary>
    public const float DefaultTaichiThreshold = 10;

    // The game reads these two from the store only.
    public int AbUiGetMoreHeart = 1;
    public float taichi_threshold = DefaultTaichiThreshold;

    static readonly FieldInfo[] keys =
    [
        .. typeof(RemoteConfigController).GetFields().Where(field => field.IsDefined(typeof(RemoteAttribute))),
    ];

    /// <summary>Every key that the game reads from the service.</summary>
    public static IEnumerable<string> KeyNames =>
        [.. keys.Select(key => key.Name), nameof(AbUiGetMoreHeart), nameof(taichi_threshold)];

    /// <summary>The gate of every offer pack.</summary>
    public static bool SalePacksAreOn => App.Current.Store.GetInt(nameof(active_salepack)) != 0;

    /// <summary>Takes over every value that the service has. An empty one changes nothing.</summary>
    public void RefrectProperties()
    {
        foreach (var key in keys)
            if (key.FieldType == typeof(string) && GetValue(key.Name) is not "" and var text)
                key.SetValue(this, text);
            else if (GetWhole(key.Name) is { } number)
                key.SetValue(this, number);

        if (GetWhole(nameof(AbUiGetMoreHeart)) is { } variant)
            App.Store.SetInt(nameof(AbUiGetMoreHeart), variant);
        if (GetSingle(nameof(taichi_threshold)) is { } threshold)
            App.Store.SetFloat(nameof(taichi_threshold), threshold);
        AbUiGetMoreHeart = App.Store.GetInt(nameof(AbUiGetMoreHeart), 1);
        taichi_threshold = App.Store.GetFloat(nameof(taichi_threshold), taichi_threshold);
        SaveDefaultValue();
    }

    public void SaveDefaultValue()
    {
        foreach (var key in keys)
            if (key.GetValue(this) is int number)
                App.Store.SetInt(key.Name, number);
            else if (key.GetValue(this) is string text)
                App.Store.SetString(key.Name, text);
    }

    /// <summary>Falls back on the values of the last successful fetch, read as they were served.</summary>
    public void LoadDefaultValue()
    {
        foreach (var key in keys)
        {
            var missing = key.GetCustomAttribute<RemoteAttribute>()?.StoreDefault ?? key.GetValue(this);
            if (missing is int number)
                key.SetValue(this, App.Store.GetInt(key.Name, number, Whole.TowardZero));
            else if (missing is string text)
                key.SetValue(this, App.Store.GetString(key.Name, text));
        }
        if (!App.Store.HasKey(nameof(AbUiGetMoreHeart)))
            App.Store.SetInt(nameof(AbUiGetMoreHeart), 1);
        if (!App.Store.HasKey(nameof(taichi_threshold)))
            App.Store.SetFloat(nameof(taichi_threshold), taichi_threshold);
    }

    /// <summary>
    /// Takes a text setting as its reader put it right, here and in the stored copy, so that a start without the
    /// service reads it sane and repairs nothing again. A later fetch stores what it is served, as ever.
    /// </summary>
    public void KeepRepaired(string key, string text)
    {
        keys.Single(field => field.Name == key && field.FieldType == typeof(string)).SetValue(this, text);
        App.Store.SetString(key, text);
    }

    /// <inheritdoc cref="KeepRepaired(string, string)"/>
    public void KeepRepaired(string key, int number)
    {
        keys.Single(field => field.Name == key && field.FieldType == typeof(int)).SetValue(this, number);
        App.Store.SetInt(key, number);
    }

    /// <param name="storeDefault">What the field becomes when the store has no copy; without one it keeps its value.</param>
    [AttributeUsage(AttributeTargets.Field)]
    sealed class RemoteAttribute(object? storeDefault = null) : Attribute
    {
        public object? StoreDefault => storeDefault;
    }
}
