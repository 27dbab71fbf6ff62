namespace Wendlestrut.Progression;

/// <summary>Asks the platform's store for a review.</summary>
public static class NativeReviewRequest
{
    /// <summary>The desktop has no store to ask.</summary>
    public static void RequestReview() { }
}
