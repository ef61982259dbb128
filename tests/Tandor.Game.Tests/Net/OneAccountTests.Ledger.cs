using Tandor.Tools.Headless;

namespace Tandor.Game.Tests.Net;

/// <summary>
/// Three machines of one account, each behind a line of its own, play, buy, take pack rewards, restart, log out and in and go
/// offline and back in a random order. A line that is down drops what is sent, loses the answers of what arrived, or holds
/// uploads and lets them through long after, in any order. In the end every machine and the server show what a plain ledger
/// holds: the sum of the changes, shown as nothing while below it, each star paid once, a good that the account holds once
/// paid once, whichever machines bought it, and the field grown by what was added. A walk may also buy the stars of a level
/// that the first machine published, which the account holds once too.
/// </summary>
public sealed partial class OneAccountTests
{
    private const int Moves = 60;
    private const int LargeFieldPrice = 10;
    private const int LargeField = 30;
    private const int IcePrice = 20;

    private static readonly string[] Ways = [HeadlessWins.ShortWay, HeadlessWins.LongWay, SlowWay];

    private enum Move
    {
        Win,
        BuyHint,
        BuyCrystals,
        BuyLargeField,
        BuyIce,
        FinishPack,
        Restart,
        GoOffline,
        Return,
        LogOutAndIn,
        BuyStars,
    }

    /// <summary>The moves of a walk without a level of the account's, which the fixed seeds below were drawn with.</summary>
    private static readonly Move[] Unstarred = [.. Enum.GetValues<Move>().Where(move => move != Move.BuyStars)];

    /// <summary>A seed of 0 draws a new one; a failure names the seed that plays it again.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(1421010025)] // a purse upload without changes once raised the cells to the bought field
    [InlineData(0)]
    [InlineData(1231161847)] // a hint's row once reached the server before the earlier run's count that paid for it
    [InlineData(1794973079)] // a price given back once left the machine that paid it showing less
    public void Any_interleaving_of_three_machines_ends_as_the_plain_ledger_does(int seed) => Walk(seed, Unstarred);

    /// <summary>The same walk, in which any machine may also buy the stars of a level that the first one published.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(0)]
    public void Any_interleaving_that_buys_a_levels_stars_on_the_machines_ends_as_the_plain_ledger_does(int seed) =>
        Walk(seed, Enum.GetValues<Move>());

    private void Walk(int seed, Move[] moves)
    {
        seed = seed == 0 ? Random.Shared.Next(1, int.MaxValue) : seed;
        var random = new Random(seed);
        var ledger = new Ledger();
        var machines = Enumerable.Range(1, 3).Select(number => new Machine(number, this)).ToList();
        try
        {
            machines[0].Game.Register();
            string? starred = null;
            if (moves.Contains(Move.BuyStars))
            {
                starred = machines[0].Game.PublishLevel("Comet", Jpeg).LevelId;

                // Crystals for the stars, which the other machines see at their login.
                Change(machines[0].Game, () => UserDataManager.AddMyCrystals(2 * BuyStarsPopup.Price));
                ledger.Crystals += 2 * BuyStarsPopup.Price;
            }

            foreach (var machine in machines.Skip(1))
                machine.Game.LogIn();
            machines.ForEach(machine => OpenMenu(machine.Game));

            var played = new List<string>();
            for (int move = 0; move < Moves; move++)
            {
                var machine = machines[random.Next(machines.Count)];
                var chosen = moves[random.Next(moves.Length)];
                played.Add($"{machine.Number}:{chosen}");
                Play(machine, chosen, random, ledger, starred);
            }

            foreach (var machine in machines.Concat(machines))
                machine.Return();

            string expected = ledger.Shown();
            var shown = machines.Select(machine => Ledger.Read(machine.Game))
                .Append(Ledger.Read(StartWithPack("fresh"), logIn: true)).ToList();
            Assert.True(
                shown.TrueForAll(purse => purse == expected),
                $"seed {seed}: {string.Join(' ', played)}\nledger: {expected}\n{string.Join('\n', shown)}");
            var progress = Shown(machines[0].Game);
            Assert.All(machines, machine => Assert.Equal(progress, Shown(machine.Game)));
            if (starred != null)
            {
                var guest = Start("guest");
                guest.Register("Guest");
                Assert.True(guest.Ask<bool>(done => EditorWebMethods.GetLevelFromServer(starred, 32, done)));
                Assert.Equal(ledger.Holds("stars"), LevelsManager.instance.GetLocalLevel(starred)!.IsLevelHasStars);
            }
        }
        finally
        {
            machines.ForEach(machine => machine.Line.Dispose());
        }
    }

    private static void Play(Machine machine, Move move, Random random, Ledger ledger, string? starred)
    {
        var game = machine.Game;
        game.Run.MakeCurrent();
        switch (move)
        {
            case Move.Win:
                string levelId = random.Next(2) == 0 ? First : Second;
                Win(game, levelId, Ways[random.Next(Ways.Length)]);
                ledger.Won(levelId);
                break;
            case Move.BuyHint:
                string hinted = random.Next(2) == 0 ? First : Second;
                if (UserDataManager.MyCoins >= UserDataManager.CostHint
                    && game.Await<bool>(done => UserDataManager.BuyHint(hinted, done)))
                    ledger.Buy("hint " + hinted, coins: UserDataManager.CostHint);
                game.FinishRequests();
                break;
            case Move.BuyCrystals:
                var offer = ShopOffer.All[random.Next(3)];
                if (Bought(game, offer))
                    (ledger.Coins, ledger.Crystals) = (ledger.Coins - offer.Price, ledger.Crystals + offer.Amount);
                break;
            case Move.BuyLargeField:
                if (UserDataManager.EditorSize < LargeField && UserDataManager.MyCrystals >= LargeFieldPrice
                    && BuyInEditor(game, null, 0, LargeFieldPrice, ShopСurrency.PurpleCrystal))
                    ledger.HasLargeField = ledger.Buy("large field", crystals: LargeFieldPrice) || ledger.HasLargeField;
                game.FinishRequests();
                break;
            case Move.BuyIce:
                if (UserDataManager.MyCoins >= IcePrice
                    && BuyInEditor(game, FigureTypes.IceBrick, 0, IcePrice, ShopСurrency.Coin))
                    ledger.Buy("ice", coins: IcePrice);
                game.FinishRequests();
                break;
            case Move.Restart:
                machine.Restart();
                break;
            case Move.FinishPack:
                int pack = random.Next(1, OtherPacks.Length + 1);
                FinishPack(game, pack);
                ledger.Won($"other{pack}-1");
                ledger.Rewarded(pack);
                break;
            case Move.GoOffline:
                machine.GoDown(random);
                break;
            case Move.Return:
                machine.Return(random);
                break;
            case Move.BuyStars when starred != null:
                // Stars that this machine paid for, or whose level it shows with them, cost nothing.
                bool isOwned = new UserDataService().AreStarsPaidFor(starred)
                    || LevelsManager.instance.GetLocalLevel(starred) is { IsLevelHasStars: true };
                if (UserDataManager.MyCrystals >= BuyStarsPopup.Price)
                {
                    game.Await<bool>(done => UserDataManager.AddStarsToLevel(starred, done));
                    if (!isOwned)
                        ledger.Buy("stars", crystals: BuyStarsPopup.Price);
                }

                game.FinishRequests();
                break;
            case Move.LogOutAndIn:
                // A logout sends what waits first, so it is made where the line is up.
                machine.Return(random);
                Assert.True(game.LogOut());
                game.LogIn();
                break;
        }
    }

    /// <summary>A machine of the account, behind a line that can go down on its own.</summary>
    private sealed class Machine
    {
        private readonly OneAccountTests test;

        public Machine(int number, OneAccountTests test)
        {
            (Number, this.test) = (number, test);
            Line = new StubServer(test.Server.Address);
            Game = Started();
        }

        public int Number { get; }

        public StubServer Line { get; }

        public HeadlessGame Game { get; private set; }

        /// <summary>Whether the game started while its line was down, and takes its session up once the line is back.</summary>
        private bool IsSessionDue { get; set; }

        /// <summary>
        /// The game is closed and started again, with what its data folder holds, whether its line is up or not.
        /// </summary>
        public void Restart()
        {
            Game = Started();
            IsSessionDue = !Game.RestoreSession();
        }

        private HeadlessGame Started()
        {
            var game = test.Start(
                $"machine-{Number}", platform => platform with { ServerAddress = Task.FromResult(Line.Address) });
            foreach (var (other, reward) in OtherPacks)
                game.OpenSmallPack(levels: 1, reward, other: other);
            game.OpenSmallPack(levels: 2);
            return game;
        }

        /// <summary>Whether uploads that the line takes are held, to be let through later.</summary>
        private bool IsHolding { get; set; }

        public void GoDown(Random random)
        {
            var fault = random.Next(2) == 0 ? Fault.Killed : Fault.Lost;
            IsHolding = fault == Fault.Killed && random.Next(2) == 0;
            Line.Requests.Clear();
            Line.Break(fault);
        }

        /// <summary>
        /// The line comes up; what it held reaches the server before or after the game's own visit to the main menu.
        /// </summary>
        public void Return(Random? random = null)
        {
            var held = IsHolding ? Line.Requests.Where(request => request.Action.StartsWith("Save", StringComparison.Ordinal))
                .OrderBy(_ => random?.Next() ?? 0).ToList() : [];
            Line.Requests.Clear();
            (IsHolding, bool isLate) = (false, random?.Next(2) == 0);
            Line.Mend();
            if (IsSessionDue)
                Assert.True(Game.RestoreSession());
            IsSessionDue = false;
            if (!isLate)
                held.ForEach(Line.Deliver);
            OpenMenu(Game);
            if (isLate)
                held.ForEach(Line.Deliver);
        }
    }

    /// <summary>What the account holds, kept as plain sums.</summary>
    private sealed class Ledger
    {
        private readonly Dictionary<string, (int Score, int Time, int Steps)> stars = [];
        private readonly HashSet<int> rewarded = [];
        private readonly HashSet<string> goods = [];
        private int cells;

        public int Coins { get; set; } = UserData.StartCoins;

        public int Crystals { get; set; }

        public bool HasLargeField { get; set; }

        /// <summary>The machine's row holds its best stars, which the account joins with those of the others.</summary>
        public void Won(string levelId)
        {
            var row = UserDataManager.GetUserLevelData(levelId)!;
            var held = stars.GetValueOrDefault(levelId);
            stars[levelId] = (Math.Max(held.Score, row.ScoreStarsInt), Math.Max(held.Time, row.TimeStarsInt),
                Math.Max(held.Steps, row.StepsStarsInt));
        }

        /// <summary>A good that the account holds once is paid by the first machine that buys it.</summary>
        /// <returns>Whether this purchase paid.</returns>
        public bool Buy(string good, int coins = 0, int crystals = 0)
        {
            if (!goods.Add(good))
                return false;

            (Coins, Crystals) = (Coins - coins, Crystals - crystals);
            return true;
        }

        public bool Holds(string good) => goods.Contains(good);

        public void Rewarded(int pack)
        {
            if (!rewarded.Add(pack))
                return;

            var reward = ModelHelpers.RewardsFromString(OtherPacks[pack - 1].Reward)!;
            Coins += reward.Coins;
            cells += reward.EditorCells;
        }

        public string Shown()
        {
            int paid = stars.Values.Sum(held => held.Score + held.Time + held.Steps);
            int field = Math.Max(HasLargeField ? LargeField : 0, UserData.StartEditorField + cells);
            var results = stars.OrderBy(pair => pair.Key, StringComparer.Ordinal)
                .Select(pair => $"{pair.Key} {pair.Value.Score}{pair.Value.Time}{pair.Value.Steps}");
            return Line(Math.Max(0, Coins + paid), Math.Max(0, Crystals), field, results);
        }

        public static string Read(HeadlessGame game, bool logIn = false)
        {
            game.Run.MakeCurrent();
            if (logIn)
                game.LogIn();
            var rows = new UserDataService().GetUserAllLevelsData().Where(row => row.ScoreInt != null)
                .OrderBy(row => row.LevelId, StringComparer.Ordinal)
                .Select(row => $"{row.LevelId} {row.ScoreStarsInt}{row.TimeStarsInt}{row.StepsStarsInt}");
            return Line(UserDataManager.MyCoins, UserDataManager.MyCrystals, UserDataManager.EditorSize, rows);
        }

        private static string Line(int coins, int crystals, int field, IEnumerable<string> results) =>
            $"purse {coins} {crystals} field {field} stars {string.Join(", ", results)}";
    }
}
