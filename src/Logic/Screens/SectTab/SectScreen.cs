namespace Lanxiao.Logic.Screens.SectTab;

/// <summary>A screen whose work goes on while it is hidden, and which must therefore hear when another record becomes the live one.</summary>
public abstract class SectScreen : Component
{
    /// <summary>Drops whatever was under way, and takes up what the live record says is running.</summary>
    protected abstract void Resume();

    protected abstract void Draw();

    protected void DrawIfShown()
    {
        if (Node.ActiveInHierarchy)
        {
            Draw();
        }
    }

    protected override void OnAwake()
    {
        DataBase.RecordReplaced += FollowRecord;
        Resume();
    }

    protected override void OnEnable() => Draw();

    protected override void OnDestroy() => DataBase.RecordReplaced -= FollowRecord;

    void FollowRecord()
    {
        Resume();
        DrawIfShown();
    }
}
