namespace Pawlour.UI;

/// <summary>What the window needs of any minigame: its words, its progress and its one ending.</summary>
public abstract class MinigameBase : Component
{
    const int GenericPraises = 6;

    [Inject] readonly MinigameManager minigames = null!;
    [Inject] readonly DataManager data = null!;
    [Inject] readonly TimeManager clock = null!;
    [Inject] readonly StatisticsManager statistics = null!;
    [Inject] readonly LocalizationManager texts = null!;
    [Inject] readonly FoundationAudio audio = null!;

    DateTime lastProgress;

    public MinigameRequest Request { get; set; } = null!;
    public MinigameContainer Window { get; set; } = null!;
    public string TitleText { get; protected set; } = "";

    /// <summary>The key of the hint that shows when the player seems stuck.</summary>
    public string SoftGuidenceText { get; protected set; } = "";

    /// <summary>The keys from which the closing praise is drawn.</summary>
    public List<string> MinigameSuccessText { get; } = [];

    public int MinigameReward { get; private set; }
    public float CurrentProgress { get; set; }
    public bool GameOver { get; set; }

    public FoundationAudio Audio => audio;

    protected DataManager Data => data;
    protected StatisticsManager Statistics => statistics;
    protected CatInfoData? CatData => Request.Cat?.Info;

    /// <summary>Called once the window has opened.</summary>
    public virtual void BeginMinigame() => MinigameReward = data.MiscConfigData.KittenCurrencyRewardMinigame;

    /// <summary>Ends the game. Only the first call counts.</summary>
    public void ExitMinigame(bool giveReward)
    {
        if (GameOver)
            return;

        GameOver = true;
        if (giveReward)
            ReportCompletion();

        if (minigames.IsMinigameActive)
            minigames.DestroyMinigame(giveReward);
    }

    public double GetSecondsSinceLastProgress() => (clock.GetTime() - lastProgress).TotalSeconds;

    public void SetProgress(float progress)
    {
        if (GameOver)
            return;

        CurrentProgress = progress;
        NoteActivity();
    }

    /// <summary>Holds the hint back a while longer.</summary>
    protected void NoteActivity() => lastProgress = clock.GetTime();

    protected virtual void ReportCompletion() =>
        statistics.SendEvent(TrackedEvent.Minigame, new() { ["MinigameType"] = Request.Type.ToString() });

    /// <summary>Takes the title, the hint and the praise from the texts about a topic. A title may name the cat.</summary>
    protected void Describe(string topic, int praises = 3, string title = "TITLE", string hint = "EXPLANATION") // not content
    {
        TitleText = texts.Format($"MINIGAME_{topic}_{title}", CatData is { } cat ? texts.GetString(cat.Name) : "");
        SoftGuidenceText = $"MINIGAME_{topic}_{hint}";
        AddPraise("GENERIC", GenericPraises);
        AddPraise(topic, praises);
        NoteActivity();
    }

    /// <summary>Describes a mess, whose title blames a cat if there is one to blame.</summary>
    protected void DescribeMess(string topic)
    {
        Describe(topic);
        if (CatData is null)
            TitleText = texts.GetString("MINIGAME_MESS_TITLE");
    }

    void AddPraise(string topic, int count) =>
        MinigameSuccessText.AddRange(Enumerable.Range(1, count).Select(number => $"MINIGAME_{topic}_FEEDBACK_{number}"));
}
