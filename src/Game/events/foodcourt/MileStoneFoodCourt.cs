namespace Brindlow.Game;

/// <summary>A level on the food court's map.</summary>
public sealed class MileStoneFoodCourt : Button
{
    readonly int indexRes;
    readonly int indexLevel;
    readonly int indexData;

    /// <param name="indexData">The restaurant's slot.</param>
    public MileStoneFoodCourt(int indexRes, int indexLevel, int indexData)
        : base($"Level {indexData + 1}-{indexLevel + 1}", null)
    {
        (this.indexRes, this.indexLevel, this.indexData) = (indexRes, indexLevel, indexData);
        OnClick = ClickMe;
        Size = new(88);
        new EventStop().In(this).Show(indexLevel + 1, State);
    }

    StopState State => (StopState)EventControl.instance.Court.restInfoFoodCourts[indexData].listLevel[indexLevel];

    public void ClickMe()
    {
        if (State == StopState.Open)
            SceneController.Current.PopupOf<PopupSLMFoodCourt>().Init(indexRes, indexLevel, indexData);
        else
            Sounds.Popup.Play();
    }
}
