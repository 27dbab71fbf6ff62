namespace Wendlestrut.Progression;

/// <summary>Marks the canvas on which a run's clip is offered.</summary>
public class UploadCanvasPositioner : Component;
