namespace Wendlestrut.UI;

public sealed partial class MainButtons
{
    /// <summary>How far one named element is in, and the animation that takes it there.</summary>
    public sealed class ButtonState(NamedUIElement namedUIElement, ShouldBeVisible visibilityCheck)
    {
        public readonly NamedUIElement namedUIElement = namedUIElement;
        public readonly Transform transform = namedUIElement.Transform;
        public MinimalVisibilityTime? minimalVisibilityTimeCheck;
        public AnimationSpeed? animationSpeedCheck;
        public float visibility;
        public bool changedThisFrame;

        readonly Vector3 defaultScale = namedUIElement.Transform.LocalScale;
        float ensureVisibleUntilTime;
        Vector3 initialPosition;
        bool hasSetInitialPosition;

        public Vector3 positionalOffsetWhenDissaperaing =>
            namedUIElement.Exists() ? namedUIElement.positionalOffsetWhenDissaperaing : Vector3.Zero;

        internal void Update(float dt, Curve slideCurve)
        {
            bool show = ShouldShow();
            float speed = animationSpeedCheck?.Invoke(show) ?? DefaultAnimationSpeed(show);
            float before = visibility;
            visibility = Maths.MoveTowards(visibility, show ? 1 : 0, speed * dt);
            changedThisFrame = visibility != before;

            Slide(isFullyIn: before == 1 && visibility == 1, slideCurve);
            transform.LocalScale = GetScaleForInAmount(visibility) * defaultScale;

            // After a fall the coins that are still in the air need their counter to fly to.
            if (game.playerHasDiedThisRound && namedUIElement.uiName == "CoinCounter")
                Utils.FindDirectChild(transform, "CoinPos")?.SetLocalZPosition(0);
            else
                transform.Owner.SetActive(visibility > 0);
        }

        bool ShouldShow()
        {
            bool show = visibilityCheck();
            float shortestShowing = minimalVisibilityTimeCheck?.Invoke() ?? 0;
            if (shortestShowing <= 0)
                return show;

            if (show && visibility == 0)
                ensureVisibleUntilTime = Game.unscaledTime + shortestShowing;
            return show || Game.unscaledTime < ensureVisibleUntilTime;
        }

        void Slide(bool isFullyIn, Curve slideCurve)
        {
            // While it is fully in the element follows its layout, so a slide starts from the latest place.
            if (visibility > 0 && (isFullyIn || !hasSetInitialPosition))
            {
                initialPosition = transform.LocalPosition;
                hasSetInitialPosition = true;
                changedThisFrame = true;
            }

            Vector3 offset = positionalOffsetWhenDissaperaing;
            if (hasSetInitialPosition && !isFullyIn && offset != Vector3.Zero)
                transform.LocalPosition = initialPosition + offset * slideCurve.Evaluate(1 - visibility);
        }
    }
}
