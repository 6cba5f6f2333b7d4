using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Spraywake.Engine.Input;
using Spraywake.Engine.Preferences;
using Spraywake.Engine.Scenes;
using Spraywake.Engine.UI;
using Spraywake.Game.Core;
using Spraywake.Game.Results;
using Spraywake.Scenes.Splash;
using Spraywake.Scenes.WaterBoat;
using Xunit.Abstractions;

namespace Spraywake.Scenes.Tests.Menus;

/// <summary>
/// The game from its first frame under a stream of random input: clicks on the buttons shown and
/// anywhere at all, the keys and pad buttons the game binds, drags and waits, through the splash,
/// the menus with their panels and dialogs, and the races they lead to, left by every way out at
/// random moments. After every frame the player's progress must make sense, a race left must have
/// paid and banked exactly what its result showed, and nothing may throw.
/// </summary>
[Collection(GameStateCollection.Name)]
public sealed class RandomEventTests(ITestOutputHelper output)
{
    // Half the stream for a player on a fresh install, half for one with progress to spend.
    private const int EventsPerPlayer = 50_000;

    private static readonly Key[] Keys =
    [
        Key.LeftArrow, Key.RightArrow, Key.UpArrow, Key.DownArrow, Key.Enter, Key.Space, Key.Escape,
        Key.P, Key.A, Key.D, Key.Q, Key.E, Key.W, Key.R, Key.N, Key.F9, Key.LeftShift,
    ];

    /// <summary>Every button that leaves a race or ends it for its result.</summary>
    private static readonly string[] WaysOut =
    [
        RaceObjects.NextButton, RaceObjects.ResultRestartButton, RaceObjects.ResultMainMenuButton, RaceObjects.ReviveNoButton,
        RaceObjects.PauseRestartButton, RaceObjects.PauseMainMenuButton,
    ];

    private static readonly GamepadButton[] PadButtons =
    [
        GamepadButton.South, GamepadButton.East, GamepadButton.Start, GamepadButton.DpadUp, GamepadButton.DpadDown,
        GamepadButton.DpadLeft, GamepadButton.DpadRight, GamepadButton.LeftShoulder, GamepadButton.RightShoulder,
    ];

    [Theory]
    [InlineData("new")]
    [InlineData("returning")]
    public void Fifty_thousand_random_events_through_every_screen_keep_the_progress_sound(string player)
    {
        int seed = int.TryParse(Environment.GetEnvironmentVariable("SPRAYWAKE_EVENT_SEED"), out int chosen) ? chosen : Environment.TickCount;
        var random = new Random(seed);
        var clock = Stopwatch.StartNew();
        using var game = new MenuHost(player == "returning" ? Returning : null);
        game.Host.Input.GamepadConnected = true;
        var events = new RandomPlayer(game, random);
        var checks = new ProgressChecks(game);

        game.Host.LoadScene(SceneCatalog.StartScene);
        int frames = 0;
        for (int i = 0; i < EventsPerPlayer; i++)
        {
            try
            {
                events.Next(() =>
                {
                    game.Host.Frame();
                    frames++;
                    checks.Check();
                });
            }
            catch (Exception failure)
            {
                throw new Xunit.Sdk.XunitException(
                    $"Event {i + 1} ({events.Recent.Last()}) in scene '{game.SceneName}' failed for the {player} player (seed {seed}; rerun with SPRAYWAKE_EVENT_SEED={seed}).\n" +
                    $"The events before it: {string.Join(" | ", events.Recent)}\n{failure}");
            }
        }

        output.WriteLine($"{EventsPerPlayer} events, {frames} frames in {clock.Elapsed.TotalSeconds:F1} s (seed {seed}); {checks}.");
        // A stream that never left the menus would prove little about the races.
        Assert.True(checks.Races >= 3, $"Only {checks.Races} races were reached (seed {seed}): {checks}.");
        Assert.True(checks.RacesLeft >= 2, $"Only {checks.RacesLeft} races were left (seed {seed}): {checks}.");
    }

    /// <summary>Twelve levels open, cash and coins to buy with, one more craft owned, and the rate prompt due.</summary>
    private static void Returning(PreferenceStore store)
    {
        store.SetInt(PreferenceKeys.InitialValue, 1);
        store.SetInt(PreferenceKeys.UnlockLevel, 12);
        store.SetInt(PreferenceKeys.Cash, 4000);
        store.SetInt(PreferenceKeys.TotalStars, 600);
        store.SetInt(PreferenceKeys.Car(0), 1);
        store.SetInt(PreferenceKeys.Car(2), 1);
        store.SetInt(PreferenceKeys.Character(0), 1);
        store.SetInt(PreferenceKeys.RateUs, 2);
    }

    /// <summary>Picks and plays one random event at a time; <c>frame</c> runs one frame and checks it.</summary>
    private sealed class RandomPlayer(MenuHost game, Random random)
    {
        private readonly Queue<string> _recent = new();
        private List<Button> _buttons = [];
        private object? _buttonsOf;
        private int _buttonLookups;

        public IEnumerable<string> Recent => _recent;

        /// <summary>Plays one event, running its frames; <see cref="Recent"/> ends with it.</summary>
        public void Next(Action frame)
        {
            var input = game.Host.Input;
            int roll = random.Next(100);
            string what;
            if (roll < 45 && RandomShownButton() is { } button)
            {
                what = $"click '{button.gameObject.Name}'";
                Remember(what);
                Click(CentreOf(button), frame);
            }
            else if (roll < 55)
            {
                var at = new Vector2(random.NextSingle() * game.Runtime.UI.WindowSize.X, random.NextSingle() * game.Runtime.UI.WindowSize.Y);
                what = $"click at {at.X:F0},{at.Y:F0}";
                Remember(what);
                Click(at, frame);
            }
            else if (roll < 78)
            {
                var key = Keys[random.Next(Keys.Length)];
                int held = random.Next(8) == 0 ? 1 + random.Next(15) : 1;
                what = $"key {key} for {held}";
                Remember(what);
                input.Hold(key);
                Run(held, frame);
                input.Release(key);
                frame();
            }
            else if (roll < 88)
            {
                var pad = PadButtons[random.Next(PadButtons.Length)];
                what = $"pad {pad}";
                Remember(what);
                input.Hold(pad);
                frame();
                input.Release(pad);
                frame();
            }
            else if (roll < 91)
            {
                float tilt = random.NextSingle() * 2f - 1f;
                int held = 1 + random.Next(8);
                what = $"stick {tilt:F2} for {held}";
                Remember(what);
                input.SetAxis(GamepadAxis.LeftX, tilt);
                Run(held, frame);
                input.SetAxis(GamepadAxis.LeftX, 0f);
                frame();
            }
            else if (roll < 93)
            {
                what = "drag and scroll";
                Remember(what);
                Drag(frame);
            }
            else if (roll < 95 && game.SceneName == WaterBoatScene.Name)
                LeaveRace(frame);
            else if (roll < 97 && game.SceneName == WaterBoatScene.Name)
            {
                // Ridden along the racing line for a while, so races also reach their rings, coins,
                // rivals and finish, and are left there too.
                int seconds = 1 + random.Next(random.Next(4) == 0 ? 40 : 8);
                what = $"ride {seconds} s";
                Remember(what);
                game.Pilot.Enabled = true;
                Run(seconds * 60, frame);
                game.Pilot.Enabled = false;
            }
            else
            {
                int wait = 1 + random.Next(random.Next(8) == 0 ? 40 : 6);
                what = $"wait {wait}";
                Remember(what);
                Run(wait, frame);
            }
        }

        /// <summary>
        /// Leaves the race by one of its ways out, whichever the moment: through the pause dialog
        /// (paused first when the race or its count is under way) or by the result's and the revive
        /// offer's buttons when they show.
        /// </summary>
        private void LeaveRace(Action frame)
        {
            string way = WaysOut[random.Next(WaysOut.Length)];
            if (way is RaceObjects.PauseRestartButton or RaceObjects.PauseMainMenuButton && ShownButton(way) is null
                && (ShownButton(RaceObjects.PauseButton) ?? ShownButton(RaceObjects.CountPauseButton)) is { } pause)
            {
                Remember($"pause '{pause.gameObject.Name}'");
                Click(CentreOf(pause), frame);
            }
            if (ShownButton(way) is not { } button)
            {
                Remember($"no way out by '{way}' now");
                return;
            }
            Remember($"leave by '{way}'");
            Click(CentreOf(button), frame);
        }

        private Button? ShownButton(string name) =>
            AllButtons().Find(button => button.gameObject.Name == name && button is { Enabled: true, gameObject.ActiveInHierarchy: true } && HitsItself(button));

        private void Click(Vector2 at, Action frame)
        {
            var input = game.Host.Input;
            input.MovePointer(at);
            input.Hold(MouseButton.Left);
            frame();
            input.Release(MouseButton.Left);
            frame();
        }

        private void Drag(Action frame)
        {
            var input = game.Host.Input;
            var size = game.Runtime.UI.WindowSize;
            input.MovePointer(new Vector2(random.NextSingle() * size.X, random.NextSingle() * size.Y));
            input.Hold(MouseButton.Left);
            frame();
            input.MovePointer(new Vector2(random.NextSingle() * size.X, random.NextSingle() * size.Y));
            input.Scroll(random.NextSingle() * 6f - 3f);
            frame();
            input.Release(MouseButton.Left);
            frame();
        }

        private static void Run(int frames, Action frame)
        {
            for (int i = 0; i < frames; i++)
                frame();
        }

        /// <summary>One of the buttons a player could press now: shown, and nothing else over its middle; null when there is none.</summary>
        private Button? RandomShownButton()
        {
            var candidates = AllButtons().FindAll(button => button is { Enabled: true, gameObject.ActiveInHierarchy: true, transform: RectTransform });
            while (candidates.Count > 0)
            {
                int pick = random.Next(candidates.Count);
                if (HitsItself(candidates[pick]))
                    return candidates[pick];
                candidates[pick] = candidates[^1];
                candidates.RemoveAt(candidates.Count - 1);
            }
            return null;
        }

        /// <summary>
        /// Every button, shown or not, looked up again with each scene and every few dozen events
        /// besides, for the panels the engine opens over any scene: walking the scene for each click
        /// would take most of the test's time.
        /// </summary>
        private List<Button> AllButtons()
        {
            if (_buttonsOf != game.Runtime.Scenes.ActiveScene || ++_buttonLookups % 50 == 0)
            {
                _buttons = game.Runtime.Scenes.FindObjectsOfType<Button>(includeInactive: true);
                _buttonsOf = game.Runtime.Scenes.ActiveScene;
            }
            return _buttons;
        }

        private bool HitsItself(Button button)
        {
            var hit = game.Runtime.UI.Raycast(CentreOf(button));
            for (var node = hit?.transform; node is not null; node = node.Parent)
                if (node == button.transform)
                    return true;
            return false;
        }

        private Vector2 CentreOf(Button button) => game.Runtime.UI.CanvasToWindow(((RectTransform)button.transform).CanvasBounds.Center);

        private void Remember(string what)
        {
            _recent.Enqueue(what);
            if (_recent.Count > 25)
                _recent.Dequeue();
        }
    }

    /// <summary>
    /// What must hold: every value the store takes is checked as it is set (so a balance that dips
    /// below zero for a moment is caught too), and the session's choices after every frame.
    /// </summary>
    private sealed class ProgressChecks
    {
        private readonly MenuHost _game;
        private readonly HashSet<string> _owned = [];
        private readonly HashSet<int> _levelsRaced = [];
        private readonly Dictionary<string, int> _sceneFrames = [];
        private int _highestUnlock;
        private object? _race;
        private string? _broken;
        // The race under way, what it started from, what its result showed, and how long its way out has waited.
        private Scene? _raceScene;
        private GameOverScript? _result;
        private (int Cash, int Coins) _raceStart;
        private (int Cash, int Coins)? _resultShown;
        private int _leavingFrames;

        public ProgressChecks(MenuHost game)
        {
            _game = game;
            var store = game.Runtime.Preferences;
            for (int i = 0; i < GameSetup.Crafts; i++)
                if (store.GetInt(PreferenceKeys.Car(i)) == 1)
                    _owned.Add(PreferenceKeys.Car(i));
            for (int i = 0; i < GameSetup.Riders; i++)
                if (store.GetInt(PreferenceKeys.Character(i)) == 1)
                    _owned.Add(PreferenceKeys.Character(i));
            _highestUnlock = store.GetInt(PreferenceKeys.UnlockLevel);
            store.Committed += Saved;
        }

        public int Races { get; private set; }

        /// <summary>After every frame.</summary>
        public void Check()
        {
            Assert.True(_broken is null, _broken);
            string scene = _game.SceneName;
            _sceneFrames[scene] = _sceneFrames.GetValueOrDefault(scene) + 1;

            // The first craft and rider are written as the menus first start; from then on the choice must be owned.
            if (scene != SplashScene.Name)
            {
                Assert.True(_owned.Contains(PreferenceKeys.Car(GameConstants.carNo - 1)), $"Craft {GameConstants.carNo} is selected but not owned.");
                Assert.True(_owned.Contains(PreferenceKeys.Character(GameConstants.characterNo - 1)), $"Rider {GameConstants.characterNo} is selected but not owned.");
            }

            // Each load of the race scene, a restart too, is a race of its own, built for the session's
            // level. (Leaving for the main menu clears the session's level while the race waits to go.)
            var active = _game.Runtime.Scenes.ActiveScene;
            if (_raceScene is not null && _raceScene != active)
                RaceLeft();
            if (scene == WaterBoatScene.Name && _race != active)
            {
                Assert.True(GameConstants.levelNo >= 1 && GameConstants.levelNo <= GameSetup.Levels, $"A race started on level {GameConstants.levelNo}.");
                Races++;
                _levelsRaced.Add(GameConstants.levelNo);
                _raceScene = active;
                _result = _game.Component<GameOverScript>();
                _raceStart = Balances();
                _resultShown = null;
                _leavingFrames = 0;
            }
            _race = active;
            if (_raceScene is not null)
                WatchRace();
        }

        public int RacesLeft { get; private set; }

        /// <summary>The totals the result dialog shows while it shows; the way out, once taken, must reach the next scene.</summary>
        private void WatchRace()
        {
            if (_result!.gameOver_Dialog.ActiveSelf)
                _resultShown = (Shown(_result.TotalMissionReward_Text), Shown(_result.TotalMissionCoins_Text));
            if (!_raceScene!.IsBeingLeft)
                return;
            // Two seconds behind the overlay, then the load a frame or two later.
            Assert.True(++_leavingFrames <= 2 * 60 + 5, "The race being left never loaded the next scene.");
        }

        /// <summary>A race left pays and banks exactly what its result showed, or nothing when it was left undecided.</summary>
        private void RaceLeft()
        {
            var expected = _resultShown ?? _raceStart;
            var now = Balances();
            Assert.True(now == expected,
                $"The race was left with cash {now.Cash} and coins {now.Coins}, but {(_resultShown is null ? "it was left undecided from" : "its result showed")} cash {expected.Cash} and coins {expected.Coins}.");
            RacesLeft++;
            _raceScene = null;
            _result = null;
        }

        private (int Cash, int Coins) Balances()
        {
            var store = _game.Runtime.Preferences;
            return (store.GetInt(PreferenceKeys.Cash), store.GetInt(PreferenceKeys.TotalStars));
        }

        private static int Shown(Text label) => int.Parse(label.Content, CultureInfo.InvariantCulture);

        public override string ToString() =>
            $"{Races} races ({RacesLeft} left) on levels {string.Join(", ", _levelsRaced.Order())}; highest level open {_highestUnlock}; frames by scene: " +
            string.Join(", ", _sceneFrames.Select(entry => $"{entry.Key} {entry.Value}"));

        /// <summary>Raised inside the game's own frame, so a fault is kept for the check after it rather than thrown into the game.</summary>
        private void Saved(string key, object value)
        {
            if (value is not int number)
                return;
            if (key is PreferenceKeys.Cash or PreferenceKeys.TotalStars && number < 0)
                _broken ??= $"\"{key}\" was set to {number}.";
            if (key == PreferenceKeys.UnlockLevel)
            {
                if (number < _highestUnlock)
                    _broken ??= $"\"{key}\" went down from {_highestUnlock} to {number}.";
                _highestUnlock = Math.Max(_highestUnlock, number);
            }
            if (number == 1)
                _owned.Add(key);
            else
                _owned.Remove(key);
        }
    }
}
