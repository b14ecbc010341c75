namespace Lanxiao.Logic.Ui;

/// <summary>The panels that <see cref="UIManager"/> keeps.</summary>
public enum UIType
{
    TopUI,
    BattlePage,
    MapPage,
    RolePage,
    DongFu,
    ShiMen,
    ExercisePage,
    OptionPage,
    AttributePage,
    SignPage,
    RankPage,
}
