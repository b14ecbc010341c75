using Lanxiao.Engine.Scenes;

namespace Lanxiao.Engine.Ui;

public enum CursorShape
{
    Arrow,
    Hand,
    Text,
}

/// <summary>Takes the pointer and the keyboard from a shell, in design units, and hands them to the stage's widgets.</summary>
public sealed partial class InputRouter : IDisposable
{
    const int StepsBetweenReviews = 5;

    static InputRouter? current;

    readonly Stage stage;
    int stepsSinceReview;

    public InputRouter(Stage stage)
    {
        this.stage = stage;
        stage.FixedStepEnded += EndStep;
        current = this;
    }

    public static InputRouter Current => current ?? throw new InvalidOperationException("No input router is open.");

    /// <summary>What the pointer should look like where it is.</summary>
    public CursorShape Cursor => hoveredControl switch
    {
        InputField { Interactable: true } => CursorShape.Text,
        { Interactable: true, ShowsHighlight: true } => CursorShape.Hand,
        _ => CursorShape.Arrow,
    };

    /// <summary>The window lost the focus, and will not hear of keys and buttons coming up.</summary>
    public void ReleaseAll()
    {
        ReleaseKey(Key.Escape);
        LeavePointer();
        EndPress(over: null);
    }

    public void Dispose()
    {
        stage.FixedStepEnded -= EndStep;
        if (current == this)
        {
            current = null;
        }
    }

    void EndStep()
    {
        backUnseen = false;

        // Windows open and lists move under a pointer that lies still.
        if (++stepsSinceReview == StepsBetweenReviews)
        {
            stepsSinceReview = 0;
            UpdateHover();
            DropFocusIfCovered();
        }
    }
}
