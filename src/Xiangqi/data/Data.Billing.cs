namespace Xiangqi;

public partial class Data
{
    /// <summary>
    /// Settles <see cref="result"/> for the level being played: counts it, pays a win's reward,
    /// unlocks the next endgame after an endgame win, and writes the records back.
    /// </summary>
    public void billing()
    {
        if (gameType == "renji")
        {
            foreach (var info in renjiData.Where(info => info.id == levelId))
                CountResult(info);
            store.SetString(StoreKeys.RenjiData, DataRecords.Format(renjiData));
            store.Flush();
        }
        else if (gameType == "canju")
        {
            for (int i = 0; i < canjuData.Count; i++)
            {
                if (canjuData[i].id != levelId) continue;
                bool won = CountResult(canjuData[i]);
                if (won && i + 1 < canjuData.Count && canjuData[i + 1].jiesuo == 0)
                    canjuData[i + 1].jiesuo = 1;
            }
            store.SetString(StoreKeys.CanjuData, DataRecords.Format(UnlockedEndgames()));
            store.Flush();
        }
        else if (gameType == FreeModes.Ladder)
        {
            LadderRecords.Count(store, levelId, result);
            if (result == "sheng")
            {
                gold = RecordLimits.AddEnergy(gold, LadderRecords.WinReward);
                store.SetInt(StoreKeys.Gold, gold);
            }
            store.Flush();
        }
    }

    /// <summary>Adds the result to the level's counters; a win also pays into the balance. True for a win.</summary>
    private bool CountResult(Info info)
    {
        if (result == "sheng")
        {
            info.sheng = RecordLimits.AddCount(info.sheng, 1);
            gold = RecordLimits.AddEnergy(gold, info.reward);
            store.SetInt(StoreKeys.Gold, gold);
            return true;
        }
        if (result == "fu") info.fu = RecordLimits.AddCount(info.fu, 1);
        return false;
    }
}
