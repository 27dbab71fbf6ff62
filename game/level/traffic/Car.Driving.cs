namespace Wendlestrut.Level;

public sealed partial class Car
{
    // Degrees of correction for each unit off the line, the most of them, and those that make full lock.
    const float CorrectionPerUnit = 8;
    const float MostCorrection = 20;
    const float FullLock = 25;

    // It eases off between these errors of heading, in degrees.
    const float OnCourse = 5;
    const float OffCourse = 50;

    const float ThrottlePerSpeed = 0.3f;
    const float ShoveForce = 100;
    const float ShoveTime = 2;

    void Drive(Line line)
    {
        float headingError = Maths.DeltaAngle(Bearing(line.Heading), Bearing(Transform.Forward));
        bool mustWait =
            isBehindPlayerCorpse
            || (stuckBehindCar is not null && timeStuckBehindCar < PatienceBehindCar)
            || line.Speed <= 0;
        float onCourse = Maths.InverseLerp(OffCourse, OnCourse, MathF.Abs(headingError));
        float wantedSpeed = mustWait ? 0 : line.Speed * Maths.Lerp(0.6f, 1, onCourse);
        float eagerness = mustWait ? 0 : Maths.Lerp(0.5f, 1, onCourse);

        float speed = Body.Velocity.WithY(0).Length();
        // Only a reason to stop brakes: easing off for a corner is done off the throttle, since braking in the
        // turn locks a front wheel and lays a skid trail where nothing stood in the way.
        float accel = ShovesItselfFree(wantedSpeed, speed) ? 1 : eagerness * (wantedSpeed - speed) * ThrottlePerSpeed;
        controller.Move(
            Steering(line, headingError),
            accel,
            footbrake: mustWait ? accel : 0,
            handbrake: mustWait ? 1 : 0
        );
    }

    float Steering(Line line, float headingError)
    {
        Vector3 offset = controller.FrontAxisCenter.WithY(0) - line.Target;
        float stray = Vector3.Dot(offset, Vector3.Cross(line.Heading, Vector3.Down));
        float correction = Math.Clamp(CorrectionPerUnit * stray, -MostCorrection, MostCorrection);
        return Math.Clamp(Maths.DeltaAngle(correction, headingError) / FullLock, -1, 1);
    }

    bool ShovesItselfFree(float wantedSpeed, float speed)
    {
        bool isStuck = wantedSpeed > 2 && speed < 0.2f;
        timeStuckAtLowSpeed = isStuck ? timeStuckAtLowSpeed + Clock.Delta : 0;
        if (timeStuckAtLowSpeed % (2 * ShoveTime) <= ShoveTime)
            return false;
        Body.AddForce(Transform.Forward * ShoveForce);
        return true;
    }

    static float Bearing(Vector3 direction) => MathF.Atan2(direction.Z, direction.X) * Maths.RadToDeg;
}
