using System.Numerics;
using Xiangqi.Platform.Controls;
using Xiangqi.Platform.Scene;

namespace Xiangqi;

/// <summary>
/// 棋谱库: the records in the player's folder, newest first, each with its players, date, result
/// and length. A tap opens the game in the replay over the list (back returns here); a file that
/// cannot be read says why in a banner. Opened from the home screen; "backBtn" returns there.
/// </summary>
public sealed class RecordLibrary : Component
{
    public const string NodeName = "RecordLibrary";
    public static string Title => Lang.T("records.title");
    public static string EmptyText => Lang.T("records.empty");
    public const float ParkingX = 14540;
    public const string ContentPath = "Panel/Scroll View/Viewport/Content";
    public const float RowPitch = 170;
    public static readonly Vector2 RowSize = new(960, 150);

    /// <summary>Design units below the top edge where the column starts, and above the bottom edge where it ends.</summary>
    public const float ColumnTop = 300, ColumnBottom = 200;

    private IReadOnlyList<RecordListEntry> entries = [];

    public IReadOnlyList<RecordListEntry> Entries => entries;

    private GameContext Context => GameContext.Of(this);

    public static RecordLibrary? Find(Node anywhere) =>
        anywhere.Stage?.FindChild(Assets.CanvasNodeName)?.FindChild(NodeName)?.GetComponent<RecordLibrary>();

    protected override void OnStart()
    {
        ScreenSteps.PlaceAtHeight(ScreenSteps.Child(Node, "backBtn"), ScreenSteps.H - 100);
        ScreenSteps.Bind(Node, "backBtn", () => ScreenSteps.BackToHome(this, Hide));
    }

    /// <summary>The scrolling column of the records.</summary>
    public ScrollView? List => ScreenSteps.Child(Node, "Panel/Scroll View")?.GetComponent<ScrollView>();

    /// <summary>Lists the folder afresh and comes on screen.</summary>
    public void Show()
    {
        entries = Context.Data is { } data ? RecordListing.Of(data.Records) : [];
        FillColumn();
        Node.LocalPosition = ScreenSteps.Centre;
        Context.Screens.Show(ScreenLayer.RecordList);
    }

    public void Hide()
    {
        ScreenSteps.Park(Node, Context.Screens, ScreenLayer.RecordList, ParkingX);
    }

    /// <summary>Opens the entry's game in the replay, or names why its file cannot be read.</summary>
    public void Open(int index)
    {
        if (index < 0 || index >= entries.Count) return;
        ScreenSteps.PlayButtonSound();
        var entry = entries[index];
        string text = "", error = entry.Error;
        if (entry.Readable && Context.Data is { } data && data.Records.TryRead(entry.FileName, out text, out error))
            RecordOpener.OpenText(Node, text, entry.FileName, entry.Game);
        else RecordOpener.Refuse(Node, $"{entry.FileName}: {error}");
    }

    private void FillColumn()
    {
        float height = ScreenSteps.H - ColumnTop - ColumnBottom;
        if (ScreenSteps.Child(Node, "Panel") is not { } panel || panel.Find("Scroll View") is not { } scroll
            || scroll.Find("Viewport/Content") is not { } content) return;
        panel.LocalPosition = ScreenSteps.Point(540, ColumnTop + height / 2);
        scroll.Size = new Vector2(1080, height);
        if (scroll.FindChild("Viewport") is { } viewport) viewport.Size = scroll.Size;

        foreach (var old in content.Children.ToArray()) old.Destroy();
        content.Size = new Vector2(1080, Math.Max(height, RowPitch * entries.Count + 20));
        for (int i = 0; i < entries.Count; i++)
        {
            int index = i;
            var row = RecordLibraryScene.AddRow(content, i, entries[i], content.Size.Y / 2 - 10 - RowPitch * (i + 0.5f));
            row.GetComponent<Button>()!.Clicked += () => Open(index);
        }
        scroll.GetComponent<ScrollView>()?.ScrollToTop();
        if (Node.FindChild("empty") is { } empty) empty.Active = entries.Count == 0;
    }
}
