namespace Brindlow.Game;

/// <summary>Shows what a restaurant under construction will be, and the keys that it lacks.</summary>
public sealed class RestaurantSLM : SearchPopup
{
    public void Init(int countCur, int countTar, IReadOnlyList<int> list, string? picture)
    {
        Present(
            Languagemanager.Get("coming_soon_restaurant"),
            [Hero(picture), Line("open_for_your"), KeyCount(countCur, countTar)],
            () => Map.FindKeys(list)
        );
        BeginVisit(nameof(RestaurantSLM), isAuto: false);
    }
}
