namespace Brindlow.Game;

/// <summary>The dress-up scene: the chef in the room, three tabs of bubbles, and the panel that a bubble opens.</summary>
public sealed partial class UICustomizeControl : SceneController, ITabbed
{
    const int PersonalityTab = 0;
    const int StyleTab = 1;
    const int RoomTab = 2;
    const int LessonSkin = 3;

    /// <summary>The dress-up level that opens each tab.</summary>
    static readonly int[] tabLevels =
    [
        0,
        BaseDataClothesSence.minLevelUnlockStyle,
        BaseDataClothesSence.minLevelUnlockRoom,
    ];

    double timeInShop;
    int tab;

    public static UICustomizeControl instance => App.Current.Get<UICustomizeControl>();

    static BaseDataClothesSence Data => BaseDataClothesSence.Current;

    public void ChangeCharacter(int index)
    {
        Data.Look.IndexCharacter = index;
        Data.idSelectNotBuy.Clear();
        chef.Reset();
    }

    public void ChoosePopup(int index)
    {
        if (BaseDataClothesSence.IsReached(tabLevels[index]))
            ShowTab(tab = index);
    }

    /// <summary>Closes the panel. What was only tried on goes, and the rest is saved.</summary>
    public void ClickBack()
    {
        Sounds.Back.Play();
        ChangeCharacter(Data.Chef);
        roomControler.LoadDefaultRoom();
        ShowTab(tab);
        Data.SaveData();
        AvatarManger.instance.GetNewDataAvatar();
    }

    /// <summary>Points at a skin colour until the next press. Nothing starts this lesson at present.</summary>
    public void TutorialClickColorSkin()
    {
        if (panel.GeneButton(Category.SkinColour, LessonSkin) is not { } button)
            return;
        hand.WorldPosition = button.WorldPosition;
        hand.Visible = true;
    }

    /// <summary>Would end a first lesson of this scene, which the game does not have: nothing calls it yet.</summary>
    public void NextTutorial() => PopupOf<EditName>().Init();

    public void ClickExit()
    {
        if (OwnProfile.StoredName() == "")
            App.Store.SetInt(SelectLevelControl.SuggestsName, 1);
        ClickPlay();
    }

    public void ClickPlayBtn()
    {
        DataPlayScenes.next = true;
        ClickPlay();
    }

    public void ClickPlay()
    {
        Sounds.Button.Play();
        Data.idSelectNotBuy.Clear();
        Data.SaveData();
        AvatarManger.instance.GetNewDataAvatar();
        FirebaseControl.instance.LogEventInOutCustomize(
            Feature_DRESS_UP.ACTION_NAME._out,
            (float)(Time.Now - timeInShop)
        );
        LoadingControl.instance.Loading(SceneName.CurrentMap);
    }

    protected override void Created()
    {
        Sounds.ApplySetting();
        App.Audio.PlayMusic("dressup");
        LoadStartRoom();
        timeInShop = Time.Now;
        FirebaseControl.instance.LogEventInOutCustomize(Feature_DRESS_UP.ACTION_NAME._in, 0);
    }

    protected override void Update()
    {
        base.Update();
        if (App.Input.WasPressed)
            hand.Visible = false;
    }

    protected override void BackWithNothingOpen()
    {
        if (panel.IsOpen)
            ClickBack();
        else
            ClickPlay();
    }

    /// <summary>The chef as saved, in the saved room, with the first tab's bubbles out.</summary>
    void LoadStartRoom()
    {
        ChangeCharacter(Data.Chef);
        roomControler.LoadDefaultRoom();
        ChoosePopup(PersonalityTab);
    }

    void OpenPage(IReadOnlyList<DressUpPage> pages, DressUpPage page)
    {
        MakeRoomForPanel();
        BlurBG();
        ScaleCharacter(isScale: true);
        panel.At(PanelX, PanelY).ShowPage(pages, page);
    }

    void ChangeInitUIRoom(BaseRoomItem category)
    {
        MakeRoomForPanel();
        MoveCamera(category.MoveCamera ? 100 : 0);

        // The list stands on the side where its piece is not.
        panel.At(category.bubble.X > 0 ? -PanelX : PanelX, PanelY - 20).ShowRoom(category);
    }
}
