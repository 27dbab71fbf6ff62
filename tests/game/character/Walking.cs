namespace Wendlestrut.Tests.Characters;

/// <summary>A starting point, and measures of a rag doll's health.</summary>
static class Walking
{
    /// <summary>A walker some way into a world, ready for its first press.</summary>
    public static Driver Start(WorldType world = WorldType.City, int distance = 20)
    {
        var driver = new Driver(new Setup { World = world, Distance = distance });
        driver.WaitUntilReady();
        driver.Wait(0.5f);
        return driver;
    }

    /// <summary>The widest opening of any joint that is connected.</summary>
    public static float WidestGap(this BiPed walker) =>
        walker
            .Parts()
            .Where(part => part.JointIsConnected)
            .Max(part =>
                Vector3.Distance(
                    part.Body.Position,
                    part.ParentConnection!.TransformPoint(part.ParentAnchorLocalPosition)
                )
            );

    public static float FastestPart(this BiPed walker) => walker.Parts().Max(part => part.Body.Velocity.Length());

    public static List<CharacterRigidbody> Parts(this BiPed walker)
    {
        List<CharacterRigidbody> parts = [];
        foreach (CharacterRigidbody part in walker.AllBodies)
            parts.Add(part);
        return parts;
    }
}
