namespace Lanxiao.Logic.Screens.Exercise;

/// <summary>The list of attributes that practice and the meridians take turns to fill.</summary>
static class BonusList
{
    /// <param name="screen">The practice tab.</param>
    /// <param name="share">Picks one source from the record's totals.</param>
    public static void Show(Node screen, string heading, string whenEmpty, Func<DataBase.RoleData, Attribute?> share)
    {
        DataBase.RoleData role = DataBase.GetRoleData();
        if (role.OldAttribute is null)
        {
            role.GetRoleAttribute();
        }
        Node content = screen.Child("thisRole/Attribute/Viewport/Content");
        share(role).PutAttributeInContentView(content);
        screen.Child<Label>("thisRole/heading/Text").Text = heading;
        Label note = screen.Child<Label>("thisRole/Attribute/empty");
        (note.Text, note.Node.Active) = (whenEmpty, !content.Children[0].Active);
    }
}
