using System.Numerics;
using Xiangqi.Platform.Controls;
using Xiangqi.Platform.Logging;
using Xiangqi.Platform.Scene;

namespace Xiangqi;

/// <summary>
/// The view of one board cell: a tap target that reports "ClickChess", a destination marker, a
/// start marker and, when a piece stands on the cell, the piece's back and glyph with their
/// animations and sounds. It never reads the game controller; the board view drives it.
/// </summary>
public partial class Chess : Component
{
    // The scene this screen belongs to: its controller, player record, sounds and hub.
    private GameContext Context => GameContext.Of(this);

    public string key = "";
    public int xx;
    public int yy;
    public int side;
    public bool select;
    public bool cango;
    public bool startPoint;
    /// <summary>The last move ended on this cell: it shows the same brackets as its start.</summary>
    public bool endPoint;
    public Node? moback;
    public Node? mozi;

    private Button? button;
    private bool clickConnected;
    // Set by suo/destroy: the start hook must not connect a view that was already told to stop.
    private bool locked;

    /// <summary>The glyph template of every piece key; "" has none.</summary>
    private static readonly Dictionary<string, Func<Assets, Node?>> glyphTemplates = BuildGlyphTable();

    protected override void OnStart()
    {
        if (!locked) ConnectClick();
    }

    protected override void OnDestroy() => DisconnectClick();

    public void OnClick()
    {
        Context.Events.dispatchEvent(new UEvent(EventTypeName.ClickChess, key, xx, yy), "");
    }

    /// <summary>Keys the view once, right after it is made: key, side, back and glyph; both markers hidden.</summary>
    public void setK(string k)
    {
        key = k;
        side = GetSide(k);
        var assets = Assets.Find(Node);
        if (k != "")
        {
            if (assets is null) PlatformLog.Write($"piece view: no templates under \"{Assets.CanvasNodeName}\"; \"{k}\" is shown without back or glyph");
            moback = AttachCopy(assets?.QiBack, 0);
        }
        if (assets is not null && glyphTemplates.TryGetValue(k, out var glyph))
        {
            mozi = AttachCopy(glyph(assets), 1);
        }
        select = false;
        hideCangoPoint();
        endPoint = false;
        hideStartPoint();
    }

    public void showRise() => Show(part => part.playRise(), "tizi");

    public void showFall() => Show(part => part.playFall(), "luozi");

    public void showMoveLuo() => Show(part => part.playLuo(), "luozi");

    public void showMoveChi() => Show(part => part.playChi(), "chizi");

    public void showCangoPoint()
    {
        cango = true;
        SetMarker("Imagecango", true);
    }

    public void hideCangoPoint()
    {
        cango = false;
        SetMarker("Imagecango", false);
    }

    public void showStartPoint()
    {
        startPoint = true;
        SetMarker("Imagebegin", true);
    }

    public void hideStartPoint()
    {
        startPoint = false;
        SetMarker("Imagebegin", endPoint);
    }

    public void showEndPoint()
    {
        endPoint = true;
        SetMarker("Imagebegin", true);
    }

    public void hideEndPoint()
    {
        endPoint = false;
        SetMarker("Imagebegin", startPoint);
    }

    /// <summary>The view stops reporting taps (the end of a game).</summary>
    public void suo()
    {
        locked = true;
        DisconnectClick();
    }

    /// <summary>The view reports taps again.</summary>
    public void jieSuo()
    {
        locked = false;
        ConnectClick();
    }

    /// <summary>Stops reporting taps; called just before the view's node is deleted.</summary>
    public void destroy()
    {
        locked = true;
        DisconnectClick();
    }

    private Node? AttachCopy(Node? template, int siblingIndex)
    {
        var copy = Assets.Instantiate(template);
        if (copy is null) return null;
        copy.SetParent(Node);
        copy.LocalScale = new Vector2(1, 1);
        copy.SiblingIndex = siblingIndex;
        return copy;
    }

    private void SetMarker(string name, bool shown)
    {
        var marker = Node.FindChild(name);
        if (marker is not null) marker.Active = shown;
    }

    // The back plays when there is one; the glyph, with the sound, when there is one: an empty
    // cell's view plays nothing.
    private void Show(Action<PieceAnimation> play, string sound)
    {
        if (moback?.GetComponent<QiBack>() is { } back) play(back);
        if (mozi is null) return;
        if (mozi.GetComponent<Zi>() is { } glyph) play(glyph);
        PlaySound(sound);
    }

    private void PlaySound(string name) => Context.Sound?.PlayUiSound(name);

    private void ConnectClick()
    {
        if (clickConnected) return;
        button ??= Node.FindChild("Button")?.GetComponent<Button>();
        if (button is null) return;
        button.Clicked += OnClick;
        clickConnected = true;
    }

    private void DisconnectClick()
    {
        if (!clickConnected || button is null) return;
        button.Clicked -= OnClick;
        clickConnected = false;
    }

    private static Dictionary<string, Func<Assets, Node?>> BuildGlyphTable()
    {
        var table = new Dictionary<string, Func<Assets, Node?>>(StringComparer.Ordinal);
        void Add(Func<Assets, Node?> template, params string[] keys)
        {
            foreach (var k in keys) table[k] = template;
        }
        Add(a => a.Black_c, "C0", "C1");
        Add(a => a.Black_m, "M0", "M1");
        Add(a => a.Black_x, "X0", "X1");
        Add(a => a.Black_s, "S0", "S1");
        Add(a => a.Black_j, "J0");
        Add(a => a.Black_p, "P0", "P1");
        Add(a => a.Black_z, "Z0", "Z1", "Z2", "Z3", "Z4");
        Add(a => a.Red_c, "c0", "c1");
        Add(a => a.Red_m, "m0", "m1");
        Add(a => a.Red_x, "x0", "x1");
        Add(a => a.Red_s, "s0", "s1");
        Add(a => a.Red_j, "j0");
        Add(a => a.Red_p, "p0", "p1");
        Add(a => a.Red_b, "z0", "z1", "z2", "z3", "z4");
        return table;
    }
}
