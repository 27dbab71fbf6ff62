namespace Wendlestrut.Content.Cast;

/// <summary>The Halloween chase: a monster that hurries while it is far behind and gloats when it is close.</summary>
static class Chase
{
    public static MonsterBiped Build(Transform parent)
    {
        SceneObject lair = parent.Owner.AddChild("Monster", new Vector3(0, BiPed.PavementHeight, -3.8f));

        // A head taller than the player.
        lair.Transform.LocalScale = new Vector3(1.15f);

        return lair.Add(
            new MonsterBiped
            {
                MonstersToCreate = CastContent.Monsters,
                DistToStartChasing = 8,
                DistToFullSpeed = 40,
                TutorialXPos = -1.5f,
                StartChaseSFX = lair.Add(
                    new AudioSource
                    {
                        Clip = Sfx.MonsterRoar,
                        Group = SoundContent.VO,
                        PlayOnEnable = false,
                    }
                ),

                // Seconds between steps, by the gap to the player.
                WaitCurveStart = Curve.Linear((1, 1), (2, 0.7f), (3, 0.25f), (4, 0.02f)),
                WaitCurve = Curve.Linear((1, 0.6f), (2, 0.4f), (3, 0.15f), (4.5f, 0.02f)),
                StepCurveStart = Curve.Linear((0, 0.45f), (6, 0.55f)),
                StepCurve = Curve.Linear((0, 0.45f), (6, 0.65f)),
            }
        );
    }
}
