namespace Wendlestrut.Playtest;

/// <summary>The bot's eye for the pavement: where the next foot should go, and when it had better wait.</summary>
static class Footholds
{
    const float LongestStride = 1.75f;
    const float ComfortableStride = 1.5f;
    const float ShortestTravel = 0.55f;
    const float Margin = 0.06f;

    /// <summary>Game seconds for one step, and for the back foot to clear a gap after it.</summary>
    const float StepTime = 0.66f;
    const float ClearingTime = 0.4f;
    const float Patience = 15;

    /// <summary>Half the width of the lane that cars cross the pavement in.</summary>
    const float CarLane = 1.1f;

    /// <summary>The z for the sole of the foot that steps next; none while it is better to stand still.</summary>
    public static float? ChooseLanding(Stage stage, BiPed walker, float secondsWaited)
    {
        Foot moving = walker.HasStoppedLiftingCurrentFoot ? walker.NextFoot! : walker.CurrentFoot!;
        float standingZ = moving.OtherFoot!.SolePos.Z;
        if (walker.Ground!.ClosestCrackAfterPosition(standingZ) is not { } next)
        {
            // A race track has no line beyond the last before the finish; anywhere else the pavement is still on its way.
            return stage.World.AutoRevive ? standingZ + ComfortableStride : null;
        }

        Crack? here = next.PrevCrack;
        float? onward = IsIcyFor(next, moving) ? null : SpotOn(next, moving, standingZ);
        float? alongside = here == null || IsIcyFor(here, moving) ? null : SpotOn(here, moving, standingZ);
        if (onward is not { } landing)
            return alongside ?? standingZ + ComfortableStride;

        bool isClear =
            AreGeysersQuiet(stage.Clock, next) && IsCrossingClear(stage, walker, landing + moving.FootLength / 2);
        if (isClear || secondsWaited > Patience || here is { IsTimedPaver: true, IsSafePaver: false })
            return landing;

        // There is no waiting astride a geyser, or with one foot on a paver that is about to go.
        bool isBackFootInDanger =
            here != null
            && moving.SolePos.Z < here.MaxPos
            && (here.CrackType == CrackType.Geyser || here.PrevCrack is { IsTimedPaver: true });
        return isBackFootInDanger ? alongside ?? landing : null;
    }

    static bool IsIcyFor(Crack paver, Foot foot) =>
        !paver.IsSafePaver && paver.SnowType == (foot.IsLeft ? Crack.HalfPaverType.Left : Crack.HalfPaverType.Right);

    /// <summary>The middle of the paver, or further on before a long stride; none when it is out of reach.</summary>
    static float? SpotOn(Crack paver, Foot foot, float standingZ)
    {
        float room = foot.FootLength / 2 + Margin;
        float nearest = MathF.Max(paver.MaxPos + room, foot.SolePos.Z + ShortestTravel);
        float furthest = MathF.Min(paver.PaverEnd - room, standingZ + LongestStride);
        if (nearest > furthest)
            return null;

        float middle = paver.MaxPos + paver.Length / 2;
        float overreach = paver.NextCrack is { } after
            ? after.MaxPos + after.Length / 2 - middle - ComfortableStride
            : 0;
        return Math.Clamp(middle + MathF.Max(overreach, 0) / 2, nearest, furthest);
    }

    /// <summary>Looks as far as the next paver that it is safe to stop on.</summary>
    static bool AreGeysersQuiet(Clock clock, Crack first)
    {
        float arrival = clock.Time;
        for (Crack? crack = first; crack != null; crack = crack.IsTimedPaver ? crack.NextCrack : null)
        {
            if (crack is { CrackType: CrackType.Geyser, Obstacle.Stats: var rhythm })
            {
                float burn = rhythm.ProjectileSpeed;
                if (rhythm.TimeToBurst(arrival - burn + crack.ObstacleTimeOffset) < burn + StepTime + ClearingTime)
                    return false;
            }
            arrival += StepTime;
        }
        return true;
    }

    static bool IsCrossingClear(Stage stage, BiPed walker, float landingToeZ)
    {
        float toeZ = walker.InFrontFoot!.TippyToePos.Z;
        foreach (Car car in stage.Scenes.FindAll<Car>())
        {
            Vector3 position = car.Transform.Position;
            float crossing = Car.CrossingFor(stage, position.Z);
            if (toeZ >= crossing - CarLane || landingToeZ < crossing - CarLane || position.X > Car.MainRoadXPos - 0.5f)
                continue;

            // A driver who has not yet set off gives way, but only to somebody already on the crossing.
            bool hasSeenWalker = toeZ > crossing - Car.CrossingHalfWidth;
            if (car.HasDecidedToCrossCrossing || (!hasSeenWalker && position.X > Car.CrossingHaltPosition - 3))
                return false;
        }
        return true;
    }
}
