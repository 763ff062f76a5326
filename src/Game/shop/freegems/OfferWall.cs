namespace Brindlow.Game;

/// <summary>Gems earned at the offer wall of earlier versions. Only a restored save can still hold any.</summary>
public static class OfferWall
{
    const string Key = "countgemofferwall";

    public static int Gems => App.Current.Store.GetInt(Key);

    public static void CollectOfferWall()
    {
        if (Gems <= 0)
            return;
        SceneController.Current.rewardUIControl.Init([RewardId.Gems], [Gems], "offerwall");
        App.Current.Store.SetInt(Key, 0);
    }
}
