/*
 * Animates one named element of the menu in and out. On each Update the visibility check,
 * stretched by an optional minimum showing time, picks a target of 0 or 1, and Visibility moves
 * towards it. Position, scale and the active state are then derived from Visibility, so that
 * number is the one to change when an element must jump.
 */
namespace Wendlestrut.UI;

public sealed partial class MainButtons
{
    /// <summary>How far one named element is in, and the animation that takes it there.</summary>
    public sealed class ButtonState(MainButtons buttons, NamedUIElement namedUIElement, ShouldBeVisible visibilityCheck)
    {
        public NamedUIElement NamedUIElement { get; } = namedUIElement;
        public Transform Transform { get; } = namedUIElement.Transform;
        /// <summary>
        /// Seconds the element must stay once it starts to show; null or a result of 0 or less
        /// means no minimum.
        /// </summary>
        public MinimalVisibilityTime? MinimalVisibilityTimeCheck { get; set; }
        public AnimationSpeed? AnimationSpeedCheck { get; set; }
        public float Visibility { get; set; }
        public bool ChangedThisFrame { get; set; }

        /// <summary>
        /// Taken once at construction, so each frame scales from the same base and not from the
        /// last frame's result.
        /// </summary>
        readonly Vector3 defaultScale = namedUIElement.Transform.LocalScale;
        float ensureVisibleUntilTime;
        Vector3 initialPosition;
        bool hasSetInitialPosition;

        public Vector3 PositionalOffsetWhenDissaperaing =>
            NamedUIElement.Exists() ? NamedUIElement.PositionalOffsetWhenDissaperaing : Vector3.Zero;

        internal void Update(float dt, Curve slideCurve)
        {
            bool show = ShouldShow();
            float speed = AnimationSpeedCheck?.Invoke(show) ?? DefaultAnimationSpeed(show);
            float before = Visibility;
            // Stops at the target: from 0.8 at speed 4 with a step of 0.1 it reaches 1, not 1.2.
            Visibility = Maths.MoveTowards(Visibility, show ? 1 : 0, speed * dt);
            ChangedThisFrame = Visibility != before;

            // Both values must be 1, so the frame of arrival still gets its final slide position
            // and the layout is followed from the next frame.
            Slide(isFullyIn: before == 1 && Visibility == 1, slideCurve);
            Transform.LocalScale = GetScaleForInAmount(NamedUIElement.Stage, Visibility) * defaultScale;

            // After a fall the coins that are still in the air need their counter to fly to.
            if (NamedUIElement.Stage.Game.PlayerHasDiedThisRound && NamedUIElement.UiName == "CoinCounter")
                Utils.FindDirectChild(Transform, "CoinPos")?.SetLocalZPosition(0);
            else
                Transform.Owner.SetActive(Visibility > 0);
        }

        bool ShouldShow()
        {
            bool show = visibilityCheck(buttons);
            float shortestShowing = MinimalVisibilityTimeCheck?.Invoke(buttons) ?? 0;
            if (shortestShowing <= 0)
                return show;

            // The deadline is set only when leaving 0. Shown at 10 with a minimum of 2, the
            // element stays until 12 even if its check fails at 10.5.
            if (show && Visibility == 0)
                ensureVisibleUntilTime = NamedUIElement.Stage.GameState.UnscaledTime + shortestShowing;
            return show || NamedUIElement.Stage.GameState.UnscaledTime < ensureVisibleUntilTime;
        }

        void Slide(bool isFullyIn, Curve slideCurve)
        {
            // While it is fully in the element follows its layout, so a slide starts from the latest place.
            if (Visibility > 0 && (isFullyIn || !hasSetInitialPosition))
            {
                initialPosition = Transform.LocalPosition;
                hasSetInitialPosition = true;
                ChangedThisFrame = true;
            }

            Vector3 offset = PositionalOffsetWhenDissaperaing;
            // An element without an offset is never moved here and only scales.
            if (hasSetInitialPosition && !isFullyIn && offset != Vector3.Zero)
                Transform.LocalPosition = initialPosition + offset * slideCurve.Evaluate(1 - Visibility);
        }
    }
}
