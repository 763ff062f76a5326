namespace Brindlow.Game;

/// <summary>Asks for a name at the end of the first dress-up lesson, and then starts the game. It cannot be dismissed.</summary>
public sealed class EditName : ScenePopup
{
    readonly NameForm form = new(_ => DataLevelControl.instance.LoadeSLLM());

    public EditName() => Frame(new Dialog(title: "your_name") { form });

    public void Init()
    {
        Appear(onBack: () => { });
        form.Fill();
    }
}
