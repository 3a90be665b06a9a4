namespace Xiangqi;

public partial class Data
{
    private const float FirstRunMusicVolume = 0.3f;
    private const float FirstRunEffectsVolume = 0.5f;
    private const float VolumeApplyDelay = 0.5f;

    private void readData()
    {
        NoteWrongKinds();
        bendiInt = store.GetInt(StoreKeys.BendiInt, 0);
        if (bendiInt != 0) ReadLaterRun();
        else if (StoreKeys.Records.Any(store.HasKey)) RefillAroundRecords();
        else FillFirstRun();
    }

    /// <summary>
    /// The first-run marker is missing or unreadable, yet the store holds records: the marker
    /// was damaged, this is no first run. A copy of the file is kept, every value that reads
    /// well is kept, and only the missing ones get their first-run values.
    /// </summary>
    private void RefillAroundRecords()
    {
        // The copy has to be taken before the first write below. If it fails, `copy` is null,
        // which is logged, and the refill goes on.
        var copy = store.KeepCopy(".before-reset");
        Debuger.Log("存档的首次运行标记缺失或无法读取，读得出的记录照旧保留，缺的填入初始值",
            StoreKeys.BendiInt, copy is null ? "未能保留副本" : "副本 " + copy);
        // Must run before the gaps are filled: the writes below store `gold` and the level lists
        // as this call leaves them, so merged counters are kept.
        ReadLaterRun();

        if (!StoreRead.HasInt(store, StoreKeys.Gold)) store.SetInt(StoreKeys.Gold, gold);
        if (!StoreRead.HasFloat(store, StoreKeys.BgSoundNum)) StoreMissingVolume(StoreKeys.BgSoundNum, FirstRunMusicVolume);
        if (!StoreRead.HasFloat(store, StoreKeys.UiSoundNum)) StoreMissingVolume(StoreKeys.UiSoundNum, FirstRunEffectsVolume);
        if (!StoreRead.HasString(store, StoreKeys.RenjiData)) store.SetString(StoreKeys.RenjiData, DataRecords.Format(renjiData));
        if (!StoreRead.HasString(store, StoreKeys.CanjuData)) store.SetString(StoreKeys.CanjuData, DataRecords.Format(UnlockedEndgames()));
        // Set after the records, because a nonzero marker makes the next start skip this refill.
        store.SetInt(StoreKeys.BendiInt, StoreKeys.FilledMarker);
        store.Flush();
    }

    /// <summary>Each record key holding a value of another kind is noted (the file copied aside) before its default replaces it.</summary>
    private void NoteWrongKinds()
    {
        foreach (var key in new[] { StoreKeys.BendiInt, StoreKeys.Gold }) StoreDamage.WrongKind(store, key, typeof(int));
        foreach (var key in new[] { StoreKeys.BgSoundNum, StoreKeys.UiSoundNum }) StoreDamage.WrongKind(store, key, typeof(float));
        foreach (var key in new[] { StoreKeys.RenjiData, StoreKeys.CanjuData }) StoreDamage.WrongKind(store, key, typeof(string));
    }

    private void StoreMissingVolume(string key, float firstRunVolume)
    {
        store.SetFloat(key, firstRunVolume);
        var sound = Context.Sound;
        if (sound is null) return;
        if (key == StoreKeys.BgSoundNum) sound.bgSoundNum = firstRunVolume;
        else sound.uiSoundNum = firstRunVolume;
    }

    /// <summary>
    /// Writes every key listed in `StoreKeys.Records`, so if only the marker is lost later,
    /// `readData` still recognises the store as used.
    /// </summary>
    private void FillFirstRun()
    {
        Debuger.Log("------------------本地没有文件---------------");
        gold = 0;
        SetVolumes(FirstRunMusicVolume, FirstRunEffectsVolume);
        ApplyVolumesLater();

        store.SetInt(StoreKeys.Gold, gold);
        store.SetFloat(StoreKeys.BgSoundNum, FirstRunMusicVolume);
        store.SetFloat(StoreKeys.UiSoundNum, FirstRunEffectsVolume);
        store.SetString(StoreKeys.RenjiData, DataRecords.Format(renjiData));
        store.SetString(StoreKeys.CanjuData, DataRecords.Format(UnlockedEndgames()));
        store.SetInt(StoreKeys.BendiInt, StoreKeys.FilledMarker);
        store.Flush();
    }

    private void ReadLaterRun()
    {
        Debuger.Log("------------------本地有文件---------------");
        gold = Held(StoreKeys.Gold, store.GetInt(StoreKeys.Gold, 0), RecordLimits.Energy);
        SetVolumes(HeldVolume(StoreKeys.BgSoundNum, FirstRunMusicVolume), HeldVolume(StoreKeys.UiSoundNum, FirstRunEffectsVolume));
        ApplyVolumesLater();

        foreach (var stored in ReadRecords(StoreKeys.RenjiData, renjiData))
            foreach (var info in renjiData.Where(info => info.id == stored.id))
                CopyCounters(StoreKeys.RenjiData, stored, info);

        foreach (var stored in ReadRecords(StoreKeys.CanjuData, canjuData))
            foreach (var info in canjuData.Where(info => info.id == stored.id))
            {
                CopyCounters(StoreKeys.CanjuData, stored, info);
                info.jiesuo = 1;
            }
    }

    // Stored records are applied in stored order, so when an id is stored twice the later one wins;
    // that, a record that cannot be read and an id the catalogue lacks are noted as damage.
    private List<StoredRecord> ReadRecords(string key, List<Info> catalogue)
    {
        var records = DataRecords.Parse(store.GetString(key, ""),
            skipped => Debuger.Log("存档记录无法读取，已跳过", key, skipped, StoreDamage.CopyAside(store)));
        foreach (var unknown in records.Where(record => catalogue.All(info => info.id != record.id)))
            StoreDamage.Note(store, $"\"{key}\": no level {unknown.id}; its record is dropped");
        foreach (var twice in records.GroupBy(record => record.id).Where(group => group.Count() > 1))
            StoreDamage.Note(store, $"\"{key}\": level {twice.Key} is stored {twice.Count()} times; the last is used");
        return records;
    }

    private static void CopyCounters(string key, StoredRecord stored, Info info)
    {
        info.sheng = Held($"{key} {stored.id} sheng", stored.sheng, RecordLimits.Count);
        info.fu = Held($"{key} {stored.id} fu", stored.fu, RecordLimits.Count);
        info.he = Held($"{key} {stored.id} he", stored.he, RecordLimits.Count);
    }

    /// <summary>The value held to its range; a correction is logged with the value as stored.</summary>
    private static int Held(string what, int stored, Func<int, int> hold)
    {
        var held = hold(stored);
        if (held != stored) LogCorrection(what, stored, held);
        return held;
    }

    private float HeldVolume(string key, float fallback)
    {
        if (!StoreRead.HasFloat(store, key)) return fallback; // missing, or of another kind (noted as damage)
        var stored = store.GetFloat(key, 0f);
        var held = RecordLimits.Volume(stored, fallback);
        if (!held.Equals(stored)) LogCorrection(key, stored, held);
        return held;
    }

    private static void LogCorrection(string what, object stored, object held) =>
        Debuger.Log("存档数值超出范围，已改正", what, stored, held);

    private void SetVolumes(float music, float effects)
    {
        var sound = Context.Sound;
        if (sound is null)
        {
            Debuger.Log("readData: no sound manager, volumes not set");
            return;
        }
        sound.bgSoundNum = music;
        sound.uiSoundNum = effects;
    }

    private void ApplyVolumesLater()
    {
        var tweens = IsAttached ? Node.Stage?.Tweens : null;
        if (tweens is null) Context.Sound?.brus();
        else tweens.Delay(VolumeApplyDelay, () => Context.Sound?.brus(), Node);
    }

    /// <summary>
    /// Evaluated lazily, when `Format` walks it, so an unlock made just before saving is included.
    /// Locked endgames are left out, which `ReadLaterRun` relies on.
    /// </summary>
    private IEnumerable<Info> UnlockedEndgames() => canjuData.Where(info => info.jiesuo == 1);
}
