using Lanxiao.Host.Foundation;
using Lanxiao.Logic.Extensions;
using Lanxiao.Logic.Player;
using PlanTable;

namespace Lanxiao.Bench;

/// <summary>
/// The pace of the game: a <see cref="SimulatedPlayer"/> of each sect plays the real game on simulated time, an hour on
/// the first day and twenty minutes twice a day after it, for sixty days or until the last map falls. Idle time is paid
/// by the game's own idle reward, which pays the time since the last claim whether the player was away or not.
/// </summary>
sealed class BalanceBenchmark : Benchmark
{
    const int LastMap = 60;
    const double CheckSec = 2;
    const double FirstSittingMin = 60;
    const double SittingMin = 20;
    static readonly int[] SittingHours = [10, 20];

    /// <summary>Another seed for the game's random source, to tell a change from a draw.</summary>
    const string SeedVariable = "LANXIAO_BALANCE_SEED";

    /// <summary>Sect ids joined by ",", to play only those.</summary>
    const string SectsVariable = "LANXIAO_BALANCE_SECTS";

    /// <summary>How many days to play, if not sixty.</summary>
    const string DaysVariable = "LANXIAO_BALANCE_DAYS";

    static readonly int LastDay = int.TryParse(Environment.GetEnvironmentVariable(DaysVariable), out int days) ? days : 60;

    public override string Name => "balance";

    public override bool IsLong => true;

    public override void Run()
    {
        DesignTables.Load();
        List<Curve> curves = [];
        TestApp.RandomSeed = int.TryParse(Environment.GetEnvironmentVariable(SeedVariable), out int seed) ? seed : TestApp.RandomSeed;
        string[]? only = Environment.GetEnvironmentVariable(SectsVariable)?.Split(',');
        foreach (MenPai sect in DesignTables.Rows<MenPai>().Where(sect => only is null || only.Contains($"{sect.Id}")))
        {
            Curve curve = Play(sect);
            curves.Add(curve);
            string name = $"sect{sect.Id}";
            Console.WriteLine($"# {sect.Id} {sect.Name.Trim()}");
            Report($"{name}.first-boss", curve.PlayMinutesAt(1), "min");
            Report($"{name}.map-5-reached", curve.ReachedMap5Min, "min");
            for (int map = 10; map <= LastMap; map += 10)
            {
                Report($"{name}.map-{map}-falls", curve.PlayMinutesAt(map), "min");
                Report($"{name}.map-{map}-falls-on-day", curve.DayAt(map), "day");
            }
            Report($"{name}.maps-passed", curve.Passes.Count, "maps");
            Report($"{name}.longest-wall", curve.LongestWallDays, "days");
            Report($"{name}.boss-summons", curve.Summons, "summons");
            Report($"{name}.boss-summons-with-waves", curve.SummonsWithWaves, "summons");
            Console.Error.WriteLine($"{name} first falls, map@min: " + string.Join(" ", curve.Passes.Where(pass => pass.Key <= 6).OrderBy(pass => pass.Key).Select(pass => $"{pass.Key}@{pass.Value.PlayMin:0}")));
            Console.Error.WriteLine($"{name} falls, map@day: " + string.Join(" ", curve.Passes.OrderBy(pass => pass.Key).Select(pass => $"{pass.Key}@{pass.Value.Day:0.0}")));
        }
        Report("longest-wall", curves.Max(curve => curve.LongestWallDays), "days");
        Report("median.first-boss", Median(curves.Select(curve => curve.PlayMinutesAt(1))), "min");
        Report("median.map-5-reached", Median(curves.Select(curve => curve.ReachedMap5Min)), "min");
        Report("median.maps-passed", Median(curves.Select(curve => (double)curve.Passes.Count)), "maps");
        Report("boss-summons", curves.Sum(curve => curve.Summons), "summons");
        Report("boss-summons-with-waves", curves.Sum(curve => curve.SummonsWithWaves), "summons");
    }

    /// <summary>What the hero has: its level and values, what it wears and slots, its practice and what it never spends.</summary>
    static string Describe(Data.RoleData record)
    {
        DataBase.SetRoleData(record);
        DataBase.RoleData role = DataBase.GetRoleData();
        Data.Attribute values = role.GetRoleAttribute();
        string Name(int item) => item.GetConfigById<Item>()?.Name ?? $"{item}";
        return string.Join("\n  ", (string[])[
            $"level {role.Level}, map {role.CurMap}, gold {role.GoldCnt}; life {values.Hp}, attack {values.Atk}/{values.NeiGong}/{values.Magic}, defence {values.Def}/{values.NDef}/{values.MDef}",
            "worn: " + string.Join(", ", role.OnPosWeapon.Values.Select(uid => role.Package[uid]).Select(piece => $"{Name(piece.ItemId)} {piece.Star}* +{piece.StrengthLevel}")),
            "slotted: " + string.Join(", ", role.PosSkillList.Values.Select(id => $"{id.GetConfigById<Skill>()?.Name} {role.RoleSkills.GetValue(id)?.Level}")),
            "practice: " + string.Join(", ", role.KongFuLevel.Values.Where(kind => kind.Level > 1).Select(kind => $"{kind.CnfId.GetConfigById<LianGong>()?.name} {kind.Level}")),
            "most held: " + string.Join(", ", role.Package.Values.Where(item => !item.ItemType.IsEquip()).OrderByDescending(item => item.Count).Take(8).Select(item => $"{Name(item.ItemId)} {item.Count}")),
        ]);
    }

    static double Median(IEnumerable<double> values) => Percentile(values, 50);

    static Curve Play(MenPai sect)
    {
        using Game game = Game.Start(role =>
        {
            role.RoleSkills.Clear();
            role.PosSkillList.Clear();
            role.JoinSect(sect);
            role.TakeStartingKit(sect);
        });
        // Practice gains only while its screen has been opened once in the process, as a player opens it to choose.
        game.Click("strengthBtn");
        game.Run(1);
        game.Click("battleBtn");
        var player = new SimulatedPlayer();
        var curve = new Curve(game.NowSec);
        for (int day = 1; day <= LastDay && !curve.Passes.ContainsKey(LastMap); day++)
        {
            foreach (int hour in day == 1 ? SittingHours[..1] : SittingHours)
            {
                long startSec = curve.StartSec + (day - 1) * UtilsExtend.OneDaySec + (hour - SittingHours[0]) * UtilsExtend.OneHourSec;
                game.Time.Advance(TimeSpan.FromSeconds(Math.Max(startSec - game.NowSec, 0)));
                Sitting(game, player, curve, day == 1 ? FirstSittingMin : SittingMin, playsOn: day == 1);
            }
        }
        curve.EndDay = curve.DayOf(game.NowSec);
        Console.Error.WriteLine($"sect{sect.Id} at the end: " + Describe(game.Role));
        return curve;
    }

    /// <summary>
    /// Claims the idle reward, tends the record, then fights, and calls up the boss whenever it is offered; tends again
    /// after a fall and when the crowd pill runs out. A defeat ends the live play of a sitting, except on the first day:
    /// then the player tends, plays on, and calls up the boss again once it has gained a level.
    /// </summary>
    static void Sitting(Game game, SimulatedPlayer player, Curve curve, double minutes, bool playsOn)
    {
        game.Stage.SendFocus(false);
        game.Stage.SendFocus(true);
        double playedSec = 0;
        Play();
        player.Tend(game.NowSec);
        bool alive = false, lost = false;
        int levelOfDefeat = 0;
        while (playedSec < minutes * 60 && (playsOn || !lost))
        {
            Play();
            Data.RoleData role = curve.Note(game, out bool fell);
            bool dead = IsHeroDead(game);
            if (alive && dead)
            {
                (lost, levelOfDefeat) = (true, role.Level);
                if (playsOn)
                {
                    player.Tend(game.NowSec);
                }
            }
            alive = !dead;
            if (fell || SimulatedPlayer.WantsPill(role, game.NowSec))
            {
                player.Tend(game.NowSec);
            }
            Played(Dismiss(game));
            if (OfferedBoss(game) is { } boss && (!lost || role.Level > levelOfDefeat))
            {
                game.Click(boss);
                // Looked at once the click has had its effect; a hero who fell meanwhile ended the fight, and the death
                // sent the boss away with the waves, so that fight ran with none.
                curve.NoteSummon(withWaves: !IsBossSummoned(game) && !IsHeroDead(game));
                lost = false;
            }
        }
        double idleSec = Math.Max(minutes * 60 - playedSec, 0);
        curve.PlayedSec += idleSec;
        game.Time.Advance(TimeSpan.FromSeconds(idleSec));

        void Play()
        {
            game.Run(CheckSec);
            Played(CheckSec);
        }

        void Played(double seconds)
        {
            playedSec += seconds;
            curve.PlayedSec += seconds;
        }
    }

    /// <summary>
    /// Closes the messages and the sign-in panel that stand over the battle, as a player would, and says how many
    /// seconds of play that took. Message windows are pooled, so any of several may be the one that shows.
    /// </summary>
    static double Dismiss(Game game)
    {
        double seconds = 0;
        for (int tries = 0; tries < 10; tries++)
        {
            string? button = Shows(game, "tipPage") ? "确定" : Shows(game, "signPage") ? "signPage/page/close" : null;
            if (button is null)
            {
                return seconds;
            }
            try
            {
                game.Click(button);
            }
            catch (InvalidOperationException)
            {
                // Another message is on its way in; the next check will find it.
            }
            game.Run(0.5);
            seconds += 0.5;
        }
        Console.Error.WriteLine($"A window would not close: {string.Join(" | ", game.VisibleTexts)}");
        return seconds;
    }

    static bool Shows(Game game, string page) => game.Stage.Scene.Subtree().Any(node => node.Name == page && node.ActiveInHierarchy);

    static Component Battle(Game game) => game.Call<Component>("Lanxiao.Logic.Battle.BattleManager", "GetInstance")
        ?? throw new InvalidOperationException("The battle is not running.");

    static bool IsHeroDead(Game game)
    {
        Component battle = Battle(game);
        return battle.GetType().GetProperty("mainRoleInstance")!.GetValue(battle) is null;
    }

    /// <summary>Whether the waves wait for the boss that is up, as they do after an elite's death offered it.</summary>
    static bool IsBossSummoned(Game game)
    {
        Component battle = Battle(game);
        return (bool)battle.GetType().GetProperty("bossSummoned")!.GetValue(battle)!;
    }

    static Node? OfferedBoss(Game game) =>
        Battle(game).Node.Find("battleField/BossBtn") is { ActiveInHierarchy: true } button && game.CanReach(button) ? button : null;

    /// <summary>When each map fell, in minutes of play and in days since the first start.</summary>
    sealed class Curve(long startSec)
    {
        public long StartSec { get; } = startSec;

        public Dictionary<int, (double PlayMin, double Day)> Passes { get; } = [];

        public double PlayedSec { get; set; }

        /// <summary>The day on which the run ended.</summary>
        public double EndDay { get; set; }

        public double ReachedMap5Min { get; private set; } = double.NaN;

        /// <summary>Bosses called up, and how many of them fought while the waves went on coming.</summary>
        public int Summons { get; private set; }

        public int SummonsWithWaves { get; private set; }

        public void NoteSummon(bool withWaves) => (Summons, SummonsWithWaves) = (Summons + 1, SummonsWithWaves + (withWaves ? 1 : 0));

        /// <summary>The longest time between the start and a fall, between two falls, or from the last fall to the end of the run.</summary>
        public double LongestWallDays
        {
            get
            {
                double[] days = [1, .. Passes.Values.Select(pass => pass.Day).Order(), EndDay];
                return days.Zip(days[1..], (from, to) => to - from).Max();
            }
        }

        /// <summary>The day of a moment, the first day being 1.</summary>
        public double DayOf(long sec) => (sec - StartSec) / (double)UtilsExtend.OneDaySec + 1;

        public double PlayMinutesAt(int map) => Passes.TryGetValue(map, out var pass) ? pass.PlayMin : double.NaN;

        public double DayAt(int map) => Passes.TryGetValue(map, out var pass) ? pass.Day : double.NaN;

        /// <summary>Takes note of new falls.</summary>
        /// <returns>The live record as it is now.</returns>
        public Data.RoleData Note(Game game, out bool fell)
        {
            Data.RoleData role = game.Role;
            fell = false;
            foreach (int map in role.PassMap.Keys.Where(map => !Passes.ContainsKey(map)))
            {
                Passes[map] = (PlayedSec / 60, DayOf(game.NowSec));
                fell = true;
            }
            if (role.CurMap >= 5 && double.IsNaN(ReachedMap5Min))
            {
                ReachedMap5Min = PlayedSec / 60;
            }
            return role;
        }
    }
}
