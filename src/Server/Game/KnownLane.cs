namespace Lanxiao.Server.Game;

/// <summary>
/// The hashing lane of known places, a few at once. An attacker may own many accounts, each with its own address as a
/// known place, so the lane is shared fairly: each account has at most one place in it, hashed or waiting, and the
/// account served longest ago goes first. An owner who logs in now and then is so served before accounts that log in
/// again and again, and when the lane is full, the waiter served most recently gives way to one served longer ago.
/// An account the lane has not served counts as served when it first comes, so that accounts kept unused for the
/// purpose cannot each go before an owner once. Turns are counted rather than timed, so that no clock decides the order.
/// </summary>
sealed class KnownLane(int atOnce, int waiting)
{
    /// <summary>Accounts whose last turn, or first coming, is remembered; one forgotten counts as new when it comes again.</summary>
    const int MostRemembered = 1 << 16;

    readonly Lock gate = new();
    readonly List<Waiter> queue = [];
    readonly HashSet<int> inLane = [];
    readonly Dictionary<int, long> lastTurn = [];
    long turns, arrivals;
    int running;

    /// <summary>The work's answer; null when the account is in the lane already, or the lane is full of accounts served longer ago.</summary>
    /// <exception cref="OperationCanceledException">The caller gave up while waiting.</exception>
    public async Task<bool?> RunAsync(int account, Func<bool> work, CancellationToken cancel)
    {
        Waiter? waiter = null;
        lock (gate)
        {
            if (!inLane.Add(account))
            {
                return null;
            }
            if (running < atOnce)
            {
                Start(account);
            }
            else if (!TryQueue(waiter = new Waiter(account, LastTurnOf(account), arrivals++)))
            {
                inLane.Remove(account);
                return null;
            }
        }
        if (waiter is not null)
        {
            using (cancel.Register(() => Leave(waiter)))
            {
                if (!await waiter.Turn.Task)
                {
                    return null;
                }
            }
        }
        try
        {
            return work();
        }
        finally
        {
            Finish(account);
        }
    }

    bool TryQueue(Waiter waiter)
    {
        if (queue.Count >= waiting)
        {
            Waiter last = queue.MaxBy(Order)!;
            if (Order(last).CompareTo(Order(waiter)) < 0)
            {
                return false;
            }
            queue.Remove(last);
            inLane.Remove(last.Account);
            last.Turn.TrySetResult(false);
        }
        queue.Add(waiter);
        return true;
    }

    long LastTurnOf(int account)
    {
        if (!lastTurn.TryGetValue(account, out long last))
        {
            Remember(account, last = turns);
        }
        return last;
    }

    void Start(int account)
    {
        running++;
        Remember(account, ++turns);
    }

    void Remember(int account, long turn)
    {
        lastTurn[account] = turn;
        if (lastTurn.Count > MostRemembered)
        {
            foreach (int old in lastTurn.OrderBy(entry => entry.Value).Take(MostRemembered / 2).Select(entry => entry.Key).ToList())
            {
                lastTurn.Remove(old);
            }
        }
    }

    void Finish(int account)
    {
        lock (gate)
        {
            running--;
            inLane.Remove(account);
            if (queue.Count > 0)
            {
                Waiter next = queue.MinBy(Order)!;
                queue.Remove(next);
                Start(next.Account);
                next.Turn.TrySetResult(true);
            }
        }
    }

    void Leave(Waiter waiter)
    {
        lock (gate)
        {
            if (queue.Remove(waiter))
            {
                inLane.Remove(waiter.Account);
                waiter.Turn.TrySetCanceled();
            }
        }
    }

    static (long, long) Order(Waiter waiter) => (waiter.LastTurn, waiter.Arrival);

    sealed class Waiter(int account, long lastTurn, long arrival)
    {
        public int Account => account;

        public long LastTurn => lastTurn;

        public long Arrival => arrival;

        public TaskCompletionSource<bool> Turn { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);
    }
}
