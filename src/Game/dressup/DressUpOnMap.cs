namespace Brindlow.Game;

/// <summary>The way from the world map to the dress-up scene, and the hairstyle that invites the player there.</summary>
sealed class DressUpOnMap : IMapFeature
{
    const string GiftKey = "reward_customize";

    static Store Store => App.Current.Store;
    static bool IsOpen =>
        RemoteConfigController.instance.active_customize == 0
        && DataLevelControl.instance.CheckLevelGreaterOrEqual(BaseDataClothesSence.minLevelUnlock);
    static bool HasNews => Store.GetInt(BaseDataClothesSence.NewsKey) == 1;

    public void Join(SelectLevelControl map)
    {
        var btnCustomize = new MapButton("dress up", "dress-up", SwapCustomize, "dressup_style")
        {
            IsLive = () => IsOpen,
            HasNews = () => HasNews,
            Receives = [RewardId.Outfit, RewardId.Chef],
            Depth = -1,
        };
        map.hud.Events.Add(btnCustomize);
        map.OutfitGift = GiveHair;
    }

    static void SwapCustomize()
    {
        MapButton.LogClick(HasNews ? "topleft_customize_red" : "topleft_customize_nored");
        Store.SetInt(BaseDataClothesSence.NewsKey, 0);
        LoadingControl.instance.Loading(SceneName.DressUp);
    }

    // It is given before it is shown, so that closing the game on the popup cannot lose it.
    static bool GiveHair()
    {
        if (!IsOpen || HairGift.Lacking(App.Current.Content) is not [] || !Store.FirstTime(GiftKey))
            return false;
        // Only a spoiled flag asks again for a gift whose hairstyle the player owns; a popup would grant nothing.
        if (OwnsGiftHair)
        {
            Store.LogRepair(GiftKey, "read as a gift not yet given, though its hairstyle is owned; it reads as given");
            return false;
        }
        BaseDataClothesSence.Current.BuyNotSelected(Category.Hair, HairGift.Id, HairGift.Chef);
        SceneController.Current.rewardUIControl.Init([RewardId.Chef], [1], GiftKey);
        return true;
    }

    static bool OwnsGiftHair =>
        BaseDataClothesSence.Current.ShelfOf(Category.Hair, HairGift.Chef).Owned.Contains(HairGift.Id);
}
