using Spraywake.Engine.Input;
using Spraywake.Game.Core;

namespace Spraywake.Scenes.Tests.WaterBoat;

/// <summary>
/// Drives a race along its course's racing line with the steering keys, as a steady player would:
/// it looks half a second ahead, allows for its own sideways drift, and holds A or D while the
/// craft is off the line by more than a hand's width.
/// </summary>
internal static class RacingLineDriver
{
    private const float LookAheadSeconds = 0.5f;
    private const float DriftSeconds = 0.35f;
    private const float Slack = 0.3f;

    /// <summary>Drives until the race is decided or <paramref name="maxSeconds"/> have passed; returns the worst miss of the line.</summary>
    public static float Drive(Race race, double maxSeconds = 200)
    {
        float worst = 0f;
        int frames = (int)(maxSeconds * 60);
        for (int frame = 0; frame < frames && !GameConstants.isGameOver; frame++)
        {
            worst = MathF.Max(worst, Steer(race));
            race.Host.Frame();
        }
        race.Host.Input.Release(Key.A);
        race.Host.Input.Release(Key.D);
        return worst;
    }

    /// <summary>Holds or lets go of the steering keys for the next frame; returns how far the craft is off the line now.</summary>
    public static float Steer(Race race)
    {
        var input = race.Host.Input;
        var (distance, offset) = race.Where();
        float wanted = race.Layout.IdealOffset(distance + race.Boat.Speed * LookAheadSeconds);
        float error = wanted - (offset + race.Sideways() * DriftSeconds);
        Hold(input, Key.D, error > Slack);
        Hold(input, Key.A, error < -Slack);
        return MathF.Abs(race.Layout.IdealOffset(distance) - offset);
    }

    private static void Hold(Engine.Hosting.SimulatedInput input, Key key, bool held)
    {
        if (held)
            input.Hold(key);
        else
            input.Release(key);
    }
}
