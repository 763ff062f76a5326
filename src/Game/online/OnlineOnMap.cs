/*
 * Adds the online entries to the level map when it joins: four buttons on the bottom bar, an
 * avatar on the profile panel and a profile greeting. Nothing opens during Join; the buttons fetch
 * their popup from the map when they are pressed, and the panel and the greeting share one
 * handler.
 */
namespace Brindlow.Game;

/// <summary>The map's ways to the guild window, the inbox, the profile and the maker's page.</summary>
sealed class OnlineOnMap : IMapFeature
{
    const int AfterTheGamesOwn = 5;

    public void Join(SelectLevelControl map)
    {
        map.hud.Bottom.AddAll([
            new GuildButton(() => map.PopupOf<GuildUIControl>().Init())
            {
                ClickName = "botleft_guild",
                Depth = AfterTheGamesOwn,
            },
            new MapButton("gifts", "inbox", () => map.PopupOf<RequestAcceptUI>().Open(), "inbox")
            {
                ClickName = "hidden_gift",
                Depth = AfterTheGamesOwn,
            },
            PageButton(LikeFBControl.LikeFace, "page", "like_us_title"),
            PageButton(LikeFBControl.FeedbackFace, "feedback", "feed_back_title"),
        ]);
        map.hud.Profile.Add(new LoadAllAvatar(60).At(-88, 0));
        map.hud.Profile.OnClick = OpenProfile;
        map.Greetings[StartPopup.Profile] = OpenProfile;

        void OpenProfile() => map.PopupOf<EditProfileUI>().Init(fromSettings: false);

        // One popup serves both pages, so the same face goes to Open and to the test behind
        // IsLive.
        MapButton PageButton(int face, string name, string captionKey) =>
            new(name, name, () => map.PopupOf<LikeFBControl>().Open(face), captionKey)
            {
                IsLive = () => LikeFBControl.IsOnOffer(face),
                Depth = AfterTheGamesOwn,
            };
    }

    /// <summary>Wears the crest of the player's guild.</summary>
    sealed class GuildButton(Action open) : MapButton("guild", "guild", open, "guild")
    {
        public override void Refresh()
        {
            base.Refresh();
            // Set after the base call, so the crest is what stands when Refresh ends.
            img.ArtName = AvatarControl.OwnGuild;
        }
    }
}
