namespace Brindlow.Game;

/// <summary>Gems earned at the offer wall of earlier versions. Only a restored save can still hold any.</summary>
public static class OfferWall
{
    public const string Key = "countgemofferwall";

    public static int Gems => App.Current.Store.GetInt(Key);

    /// <summary>
    /// Holds the waiting gems to half the room left in the wallet, so that collecting them never brings the wallet to
    /// the 32-bit limit, where no later reward could add a gem. No offer wall paid near so many, so a credit that play
    /// gave is never cut. One below zero is none.
    /// </summary>
    public static void Mend() => Repairs.StoredInt(Key, 0, (int.MaxValue - Wallet.Gems) / 2);

    public static void CollectOfferWall()
    {
        if (Gems <= 0)
            return;
        SceneController.Current.rewardUIControl.Init([RewardId.Gems], [Gems], "offerwall");
        App.Current.Store.SetInt(Key, 0);
    }
}
