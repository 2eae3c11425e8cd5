namespace Main.LevelModule;

/// <summary>The spawn points' queues of a level, built from its wave list.</summary>
public static class SpawnQueues
{
    /// <summary>The entries of every wave that name this spawn point, ordered by wave, then by their place in the wave.</summary>
    public static List<Enemy_Info> For(int spawnPointNumber, List<Wawe_list> waves)
    {
        var queue = new List<Enemy_Info>();
        for (var wave = 0; wave < waves.Count; wave++)
        {
            foreach (var item in waves[wave]._Wawe)
            {
                if (item.point != spawnPointNumber)
                    continue;
                queue.Add(new Enemy_Info { _wawe = wave, _turn = queue.Count, _type = item._type, _shlem = item._shlem });
            }
        }

        return queue;
    }

    /// <summary>Every entry of every wave, those naming missing spawn points included.</summary>
    public static int EnemyCount(List<Wawe_list> waves)
    {
        var count = 0;
        foreach (var wave in waves)
            count += wave._Wawe.Count;
        return count;
    }

    /// <summary>Whether the queue still holds an entry of the wave that was not spawned.</summary>
    public static bool HasUnspawned(List<Enemy_Info> queue, int wave)
    {
        foreach (var info in queue)
        {
            if (info._wawe == wave && !info._isSpawned)
                return true;
        }

        return false;
    }

    /// <summary>Marks the first entry of the wave not yet spawned as spawned.</summary>
    public static void MarkFirstUnspawned(List<Enemy_Info> queue, int wave)
    {
        foreach (var info in queue)
        {
            if (info._wawe == wave && !info._isSpawned)
            {
                info._isSpawned = true;
                return;
            }
        }
    }
}
