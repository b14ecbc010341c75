namespace Lanxiao.Logic.Screens.Records;

/// <summary>
/// A screen of the sect tab that lists something collected over a long time, beside the attributes earned by it.
/// It keeps nothing of the player: each showing draws the live record.
/// </summary>
/// <typeparam name="T">What one cell stands for.</typeparam>
public abstract class RecordPage<T> : Component
{
    protected abstract string ListPath { get; }

    /// <summary>The child that holds the attribute total.</summary>
    protected abstract string TotalPath { get; }

    protected abstract int Columns { get; }

    /// <summary>Without one, a row's first child is copied.</summary>
    protected virtual Node? CellTemplate => null;

    protected static DataBase.RoleData Role => DataBase.GetRoleData();

    InfinityScrollView scroll => Node.Child<InfinityScrollView>(ListPath);

    Node attributeTotalContent => Node.Child($"{TotalPath}/AttributeNode/Attribute/Viewport/Content");

    protected abstract IEnumerable<T> Entries();

    protected abstract void Fill(Node cell, T entry);

    /// <summary>The record's total from this source, as last computed.</summary>
    protected abstract Attribute? Total();

    /// <summary>The line that says how far the collection has come.</summary>
    protected abstract string Tally();

    protected override void OnEnable()
    {
        DataBase.RecordReplaced += Show;
        Show();
    }

    protected override void OnDisable() => DataBase.RecordReplaced -= Show;

    protected void Show()
    {
        // The totals come first: computing them can move the battle power's achievement.
        ShowTotal();
        T[][] rows = [.. Entries().Chunk(Columns)];
        scroll.OnFill = (row, index) => row.ShowRows(rows[index], Fill, CellTemplate);
        scroll.Show(rows.Length);
    }

    void ShowTotal()
    {
        if (Total() is null)
        {
            Role.GetRoleAttribute();
        }
        Total().PutAttributeInContentView(attributeTotalContent);
        Node.Child($"{TotalPath}/empty").Active = !attributeTotalContent.Children.Any(line => line.Active);
        Node.Child<Label>($"{TotalPath}/tally/Text").Text = Tally();
    }
}
