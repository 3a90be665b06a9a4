using Xiangqi.Platform.Scene;
using Xiangqi.Platform.Storage;

namespace Xiangqi;

/// <summary>
/// The player record: what is being played, the last result, the energy balance, the counters
/// and unlocks of every level and the two volumes. Read from the key-value store once at
/// start-up; written back whole at every settlement.
/// </summary>
public partial class Data : Component
{
    /// <summary>The one player record of the current scene (see <see cref="GameContext"/>).</summary>
    public static Data? Instance
    {
        get => GameContext.Current.Data;
        set => GameContext.Current.Data = value;
    }

    // The scene this record belongs to.
    private GameContext Context => GameContext.Of(this);

    /// <summary>Scratch value of the start-up delay; carries no meaning.</summary>
    public float timeCount;

    /// <summary>"renji" or "canju"; empty until a level is chosen.</summary>
    public string gameType = "";

    public int levelId;

    /// <summary>The last finished game from the player's side: "sheng" or "fu".</summary>
    public string result = "";

    /// <summary>Energy balance.</summary>
    public int gold;

    /// <summary>Declared for the record; nothing sets or reads it.</summary>
    public int continuityWin;

    /// <summary>The first-run marker as read at start-up (0 on the first run).</summary>
    private int bendiInt;

    public List<Info> canjuData = new();
    public List<Info> renjiData = new();

    /// <summary>Generic talk lines, used when a level has none of its own.</summary>
    public List<string> talk = new();

    private readonly IKeyValueStore store;

    public Data(IKeyValueStore store) => this.store = store;

    /// <summary>The store this record reads and writes.</summary>
    public IKeyValueStore Store => store;

    protected override void OnStart()
    {
        var context = Context;
        if (context.Data is not null && context.Data != this)
        {
            Node.RemoveComponent(this);
            return;
        }
        context.Data = this;

        renjiData = Utils.getRenjiInfos();
        canjuData = Utils.getCanjuInfos();
        talk = Utils.getTalks();
        readData();
    }

    protected override void OnDestroy()
    {
        var context = Context;
        if (context.Data == this) context.Data = null;
    }

    /// <summary>Writes the sound manager's two volumes and flushes the store.</summary>
    public void saveSound()
    {
        var sound = Context.Sound;
        if (sound is null)
        {
            Debuger.Log("saveSound: no sound manager, volumes not stored");
            return;
        }
        store.SetFloat(StoreKeys.BgSoundNum, sound.bgSoundNum);
        store.SetFloat(StoreKeys.UiSoundNum, sound.uiSoundNum);
        store.Flush();
    }
}
