namespace Brindlow.Dev;

sealed class TournamentPage : IGalleryPage
{
    static readonly string[] names = ["Marisol", "Tobias Finch", "Yuki", "Anouk", "Big Pete", "Linh", "Odile"];

    public string Folder => "tournament";

    public IEnumerable<Shot> Shots() =>
        [
            new("popup", game => Contest(game).Tap("tournament").Wait(0.8)),
            new("board", game => Contest(game).OpenTournamentBoard()),
            new("board-empty", Empty),
        ];

    static TestGame Contest(TestGame game)
    {
        // A shot's stage is a plain Action that nobody can await, so this blocks until hosting is
        // done and the players below can post.
        var server = game.StandIns.Server.Host(game.Folder, game.Clock).GetAwaiter().GetResult();
        foreach (var (index, name) in names.Index())
        {
            var avatar = Json.Write(new StructDataAvatar { indexChar = index % 2, NoneHair = index });
            var look = Json.Write(new SelectedDressUp { IndexCharacter = index % 2, isDress = [index == 2, false] });
            var player = new MadeUpPlayer(server, name) { Avatar = avatar }.Reach(40);
            MadeUpPlayer.Field[] entry = [("control", "tournament"), ("idDevice", player.Device)];
            // Scores step down by 53 in list order, from 480 for the first name to 162 for the
            // seventh.
            player.Post("/index.php", [.. entry, ("score", 480 - 53 * index), ("name_rank", RankClass.Lowest)]);
            player.Post("/index.php", [.. entry, ("action", "rank"), ("data_select_customize", look)]);
        }
        game.Store.SetInt("score_tournament", 2);
        return game.Progress(22).StartTournament();
    }

    static void Empty(TestGame game)
    {
        game.Progress(22).StartTournament();
        SceneController.Current.PopupOf<TournamentRankControl>().Open("Head Chef", "Like");
        game.Wait(1);
    }
}
