using CsCheck;
using ZephMissions.Game.Core;
using ZephMissions.Game.Ui;
using ZephMissions.Game.Ui.Flow;
using ZephMissions.Game.Ui.Home;
using ZephMissions.Game.Ui.Offers;
using ZephMissions.Game.Ui.Popups;
using ZephMissions.Game.Ui.Rewards;
using ZephMissions.Game.Ui.Shop;
using ZephMissions.Platform.Storage;

namespace ZephMissions.Game.Tests.Ui.Rewards;

/// <summary>
/// Random runs of the home screen's reward actions — presses on the offers, the pack, the shop, the sign-in, the
/// box grid and the wheel, videos answered late (watched or not) or never, closes, and the local clock moved on,
/// back and across midnight — against a plain ledger of what each action grants or spends. After every step the
/// saved coins, energy, guns, pack, signed days, sign count, opened boxes and owed wheel spins equal the ledger, and
/// nothing is negative. The wheel's segment is drawn at random: the ledger takes the one each spin stopped on.
/// </summary>
public sealed class RewardLedgerTests
{
    private enum Act
    {
        CoinsOffer,
        EnergyOffer,
        Pack,
        BuyGun,
        Sign,
        MakeUp,
        BoxFree,
        BoxVideo,
        WheelCoins,
        WheelVideo,
        Answer,
        Close,
        Clock,
    }

    private readonly record struct Step(Act Act, int Arg, bool Watched);

    private static readonly Gen<Step> AnyStep =
        Gen.Select(Gen.Int[0, (int)Act.Clock], Gen.Int[0, 9], Gen.Bool, (a, n, w) => new Step((Act)a, n, w));

    /// <summary>Clock moves, in seconds: a moment, nearly a refill period, an hour, a day, back an hour.</summary>
    private static readonly double[] ClockSteps = [1, 299, 3600, 86_400, -3600, 1800];

    [Fact]
    public void Every_run_of_reward_actions_keeps_the_saves_equal_to_the_ledger()
    {
        // Samples share the game's process-wide panels and saves: one at a time.
        Gen.Select(Gen.Int[0, 10], Gen.Int[0, 6000], AnyStep.Array[6, 24])
            .Sample((energy, coins, steps) =>
            {
                using var run = new Run(energy, coins);
                run.Play(steps);
            }, iter: 60, threads: 1);
    }

    /// <summary>One run: the game with its panels on one side, the ledger on the other.</summary>
    private sealed class Run : IDisposable
    {
        private readonly List<(string Tag, int Day)> videos = [];
        private readonly HashSet<int> guns = [0];
        private readonly bool[] signed = new bool[SignCalendar.Days];
        private readonly HashSet<int> boxes = [];
        private readonly RewardRig rewards;
        private int ledgerCoins;
        private int ledgerEnergy;
        private bool pack;
        private int signs;
        private int owedSpins;
        private object? settledSpin;
        private DateTime? start;
        private DateTime freeDay;
        private int freeToday;
        private double counted;

        public Run(int energy, int coins)
        {
            rewards = new RewardRig(coins: coins, brawns: energy);
            (ledgerCoins, ledgerEnergy) = (coins, energy);
        }

        private static BrawnManager Store => BrawnManager.Instance;

        public void Dispose() => rewards.Dispose();

        public void Play(Step[] steps)
        {
            rewards.Rig.Channel.HoldVideos = true;
            rewards.Rig.World.LoadScene(SceneNames.MainMenu);
            rewards.Rig.Step(2);
            CloseAll();
            var log = new List<Step>();
            foreach (var step in steps)
            {
                log.Add(step);
                Do(step);
                Check(log);
            }
        }

        private DateTime Now => rewards.Rig.Clock.Now;

        private void Do(Step step)
        {
            switch (step.Act)
            {
                case Act.CoinsOffer when Bring("coinsBtn", nameof(GetCoinsPanel)) && Press(nameof(GetCoinsPanel), "freeBtn"):
                    videos.Add(("Coins", 0));
                    break;
                case Act.EnergyOffer when Bring("brawnBtn", nameof(BrawnPanel)) && Press(nameof(BrawnPanel), "freeBtn"):
                    videos.Add(("Brawns", 0));
                    break;
                case Act.Pack when Bring("packBtn", nameof(PackPanel)) && Press(nameof(PackPanel), "getPackBtn"):
                    videos.Add(("GetPackItem", 0));
                    break;
                case Act.BuyGun:
                    BuyGun(1 + step.Arg);
                    break;
                case Act.Sign when Bring("signBtn", nameof(SignPanel)):
                    SignToday();
                    break;
                case Act.MakeUp when Bring("signBtn", nameof(SignPanel)) && Press(nameof(SignPanel), $"BuSign{1 + (step.Arg % SignCalendar.Days)}"):
                    videos.Add(("sign", step.Arg % SignCalendar.Days));
                    break;
                case Act.BoxFree when Bring("girdBtn", nameof(GirdPanel)):
                    FreeBox();
                    break;
                case Act.BoxVideo when Bring("girdBtn", nameof(GirdPanel)) && Press(nameof(GirdPanel), "openBtn"):
                    videos.Add(("GirdDraw", 0));
                    break;
                case Act.WheelCoins when Bring("turnBtn", nameof(TurnPanel)):
                    PlayOutWheel();
                    if (!Press(nameof(TurnPanel), "coinDrawBtn") || ledgerCoins < 500) break;
                    ledgerCoins -= 500;
                    owedSpins++;
                    PlayOutWheel();
                    break;
                case Act.WheelVideo when Bring("turnBtn", nameof(TurnPanel)):
                    PlayOutWheel();
                    if (Press(nameof(TurnPanel), "adDrawBtn")) videos.Add(("Draws", 0));
                    break;
                case Act.Answer when videos.Count > 0:
                    Answer(step.Arg % videos.Count, step.Watched);
                    break;
                case Act.Close:
                    CloseAll();
                    break;
                case Act.Clock:
                    MoveClock(ClockSteps[step.Arg % ClockSteps.Length]);
                    break;
            }
        }

        private void Answer(int index, bool watched)
        {
            var (tag, day) = videos[index];
            videos.RemoveAt(index);
            var before = OpenedBoxes();
            rewards.Rig.Channel.Answer(watched, index);
            rewards.Rig.Step(2);
            if (!watched) return;
            switch (tag)
            {
                case "Coins":
                    ledgerCoins += 2000;
                    break;
                case "Brawns":
                    Add(Prize.Energy(10));
                    break;
                case "GetPackItem" when !pack:
                    pack = true;
                    guns.Add(PackPanel.PackGun);
                    ledgerCoins += PackPanel.PackCoins;
                    Add(Prize.Energy(PackPanel.PackBrawns));
                    break;
                case "sign" when !signed[day]:
                    signed[day] = true;
                    GrantDay(day);
                    break;
                case "GirdDraw" when boxes.Count < GirdBoxes.Count:
                    OpenedOne(before);
                    break;
                case "Draws":
                    owedSpins += TurnPanel.VideoSpins;
                    PlayOutWheel();
                    break;
            }
        }

        /// <summary>
        /// While the wheel is open, lets it play every owed spin, confirming each prize as a player does; the ledger
        /// takes the segment each one stopped on.
        /// </summary>
        private void PlayOutWheel()
        {
            if (!UIManager.instance.IsRegistered<TurnPanel>()) return;
            var wheel = UIManager.instance.GetPanel<TurnPanel>();
            for (int i = 0; i < 200; i++)
            {
                bool popup = UIManager.instance.IsRegistered<TipsPanel>() && UIManager.instance.GetPanel<TipsPanel>().IsOpen;
                bool spinning = wheel.sequence is { IsActive: true };
                if (popup && !spinning)
                {
                    // A spin that stopped since the last one the ledger took: its prize is what the popup confirms.
                    if (wheel.sequence is { } spin && !ReferenceEquals(spin, settledSpin))
                    {
                        settledSpin = spin;
                        Add(WheelSegments.PrizeOf(wheel.dwId));
                        owedSpins--;
                    }

                    rewards.Collect();
                    rewards.Rig.Step(2);
                    continue;
                }

                if (!spinning && WheelSpins.Owed == 0) return;
                rewards.Rig.Seconds(0.5f);
            }

            Assert.Fail($"the wheel never finished its spins ({WheelSpins.Owed} owed)");
        }

        private void BuyGun(int gun)
        {
            if (!Bring("shopBtn", nameof(GunShopPanel))) return;
            var shop = UIManager.instance.GetPanel<GunShopPanel>();
            shop.GetGun(gun);
            if (!Press(nameof(GunShopPanel), "buyBtn")) return;
            int price = shop.gunsItems.Single(g => g.id == gun).price;
            if (guns.Contains(gun) || ledgerCoins < price) return;
            guns.Add(gun);
            ledgerCoins -= price;
        }

        /// <summary>The first sign button that shows: any of them signs today.</summary>
        private void SignToday()
        {
            int today = TodayIndex();
            var tile = Enumerable.Range(1, SignCalendar.Days).FirstOrDefault(n => PanelProbe.Find(nameof(SignPanel), $"Sign{n}") is not null);
            if (tile == 0 || !Press(nameof(SignPanel), $"Sign{tile}")) return;
            if ((signs >= 1 && today <= 0) || today >= SignCalendar.Days || signed[today]) return;
            signed[today] = true;
            signs++;
            if (today == 0) start = Now.Date;
            GrantDay(today);
        }

        private void FreeBox()
        {
            var before = OpenedBoxes();
            if (!Press(nameof(GirdPanel), "freeBtn")) return;
            if (freeDay != Now.Date) (freeDay, freeToday) = (Now.Date, 0);
            if (freeToday >= 2 || boxes.Count == GirdBoxes.Count) return;
            freeToday++;
            OpenedOne(before);
        }

        /// <summary>Exactly one box opened since <paramref name="before"/>; the ledger takes its prize.</summary>
        private void OpenedOne(int[] before)
        {
            int box = Assert.Single(OpenedBoxes().Except(before));
            Assert.True(boxes.Add(box), $"box {box} opened twice");
            Add(GirdBoxes.PrizeOf(box));
        }

        private void GrantDay(int day)
        {
            if (SignRewards.PrizeOf(day) is { } prize) Add(prize);
            else guns.Add(SignRewards.GunId);
        }

        private void Add(Prize prize)
        {
            if (prize.IsEnergy) ledgerEnergy += prize.Amount;
            else ledgerCoins += prize.Amount;
        }

        /// <summary>The ledger's refill: a point per whole 300 s below the cap; a clock put back counts nothing.</summary>
        private void MoveClock(double seconds)
        {
            rewards.Rig.Clock.AdvanceSeconds(seconds);
            rewards.Rig.Step(2);
            if (ledgerEnergy >= Store.BrawnsMax || seconds < 0) return;
            counted += seconds;
            int credit = (int)Math.Min(Math.Floor(counted / 300), Store.BrawnsMax - ledgerEnergy);
            ledgerEnergy += credit;
            counted = ledgerEnergy >= Store.BrawnsMax ? 0 : counted - (credit * 300);
        }

        private int TodayIndex() =>
            signs == 0 || start is not { } first ? 0 : Math.Min((Now.Date - first).Days, SignCalendar.Days);

        private void Check(List<Step> log)
        {
            string at = string.Join(", ", log);
            if (ledgerEnergy >= Store.BrawnsMax) counted = 0;
            Assert.True(ledgerCoins == Store.Coins, $"coins {Store.Coins}, ledger {ledgerCoins} after {at}");
            Assert.True(ledgerEnergy == Store.Brawns, $"energy {Store.Brawns}, ledger {ledgerEnergy} after {at}");
            Assert.True(Store.Coins >= 0 && Store.Brawns >= 0, at);
            Assert.Equal(guns.Order(), Enumerable.Range(0, 10).Where(GunOwnership.IsOwned));
            Assert.Equal(pack ? 1 : 0, Prefs.GetInt(SaveKeys.PackGetState));
            Assert.True(signed.SequenceEqual(Enumerable.Range(0, SignCalendar.Days).Select(d => SignCalendar.ReadState(d) == SignCalendar.Signed)),
                $"signed days after {at}");
            Assert.Equal(signs, SignCalendar.Count);
            Assert.Equal(boxes.Order(), OpenedBoxes());
            Assert.True(owedSpins == WheelSpins.Owed, $"owed spins {WheelSpins.Owed}, ledger {owedSpins} after {at}");
        }

        private static int[] OpenedBoxes() => [.. Enumerable.Range(0, GirdBoxes.Count).Where(GirdBoxes.IsOpened)];

        /// <summary>Closes every popup over the home screen, confirming reward popups as a player must.</summary>
        private void CloseAll()
        {
            PlayOutWheel();
            for (int i = 0; i < 8; i++)
            {
                var open = PanelProbe.OpenPanels().Where(p => p.Name != nameof(MainPanel)).Select(p => p.Name).ToList();
                if (open.Count == 0) return;
                foreach (var name in open)
                {
                    if (name == nameof(TipsPanel)) rewards.Collect();
                    else UIManager.instance.HidePanel(name);
                }

                rewards.Rig.Seconds(0.6f);
            }
        }

        /// <summary>Brings a home panel up on its own, with the home screen's button for it.</summary>
        private bool Bring(string homeButton, string panel)
        {
            var top = PanelProbe.OpenPanels().LastOrDefault();
            if (top is { Alpha: >= 0.99f } && top.Name == panel) return true;
            CloseAll();
            if (!Press(nameof(MainPanel), homeButton)) return false;
            rewards.Rig.Seconds(0.4f);
            // The wheel plays the spins still owed as it opens.
            if (panel == nameof(TurnPanel)) PlayOutWheel();
            return PanelProbe.OpenPanels().LastOrDefault()?.Name == panel;
        }

        /// <summary>Presses a button of the panel on top, as a player does; false when it does not show.</summary>
        private bool Press(string panel, string button)
        {
            if (PanelProbe.OpenPanels().LastOrDefault()?.Name != panel || PanelProbe.Find(panel, button) is null) return false;
            rewards.Rig.Press(panel, button);
            return true;
        }
    }
}
