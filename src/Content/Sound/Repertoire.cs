namespace Lanxiao.Content.Sound;

/// <summary>
/// The background music, one phrase a line; the bass sounds an octave below what is written.
/// Settings store a track by its place, so a new piece goes last and has a name that sorts last.
/// </summary>
static class Repertoire
{
    public static readonly Piece[] Pieces =
    [
        // In the mode of 1 (宫): open and calm.
        new("1-mountain-dawn", Instrument.Zheng, Keys.D, Tempo: 68,
            Melody: """
                3 -5 6 1'6      | 5~ - - 35    | 6/ -1' 65 32  | 3~ - - 0  |
                2 -3 5 65       | 3\ 21 6,~ -  | 5,6, 12 3/ 23 | 1~ - - -  |
                1'^ -2' 3' 2'1' | 6* - - 56    | 1' -6 53 56/  | 5~ - - 0  |
                6/ -5 3 56      | 2 32 1 6,    | 5,6, 13 2\ 6, | 1~ - - -
                """,
            Bass: """
                15 1' 0 0       | 5,2 56 1' 0  | 6,3 6 0 0     | 15 1'2' 3'o 5'o |
                26 2' 0 0       | 6,3 6 03 5   | 5, 2 5 0      | 15 1'5 3'o 0    |
                15 1'5 3'5 1'5  | 6,3 63 1'3 6 | 15 1' 6,3 6   | 5,2 56 2'o 5'o  |
                6,3 6 1' 0      | 26 2' 6, 3   | 5, 2 5 0      | 15 1' 1''o -
                """),

        // In the mode of 6 (羽): slow and low, with a passage of harmonics.
        new("2-night-mooring", Instrument.Qin, Keys.C, Tempo: 52,
            Melody: """
                6, - 1/ 2      | 3~ - -5 32       | 1\ -2 1 5,      | 6,~ - - 0  |
                6o 1'o 3'o -   | 2'o 1'o6o 5o -   | 3 56/ 5\ 32     | 3~ - - 0   |
                6/ -5 3 23/    | 2~ - 1 6,5,      | 3, 5,6,/ 2\ 1   | 6,~ - - -
                """,
            Bass: """
                6, 3 0 0       | 1 05 0 0         | 2 0 5, 0        | 6, 3 6 3'o |
                6, - - 3       | 5, - - 2         | 1 - 2 0         | 6, 3 6 1'  |
                6, 03 0 0      | 2 6 0 0          | 6, 0 5, 0       | 6, 3 6'o -
                """),

        // In the mode of 5 (徵): a walking tune.
        new("3-bamboo-path", Instrument.Pipa, Keys.G, Tempo: 88,
            Melody: """
                5, 5,6, 1 23   | 2 16, 5,~ -    | 6,1 23 5 32   | 2* - - 0   |
                3 35 6/ 53     | 2 32 1 6,      | 12 31 2\ 16,  | 5,* - - 0  |
                5^ -6 1' 65    | 6* - 53 23     | 5 -3 21 6,1   | 2~ - - 0   |
                35 32 1 6,1    | 23 21 6,~ -    | 5,6, 12 3/ 53 | 2* - - 0   |
                5, 5,6, 1 23   | 5 32 3~ -      | 21 6,1 2\ 6,  | 5,~ - - -
                """,
            Bass: """
                5, 2 5 2       | 5, 2 5 6       | 6, 3 1 5      | 2, 6, 26 2' |
                1 5 1' 5       | 2 6 6, 3       | 1 5 2 6       | 5, 2 56 5   |
                15 1'5 15 1'5  | 6,3 63 6,3 6   | 1 5 6, 3      | 2, 6, 23 5  |
                1 5 1' 0       | 2 6 6, 3       | 5, 2 1 5      | 2, 6, 26 2' |
                5, 2 5 2       | 1 5 1' 5       | 6, 3 2 0      | 5, 2 5'o -
                """),

        // In the mode of 2 (商): three beats to the bar over running water.
        new("4-clouds-and-water", Instrument.Zheng, Keys.C, Tempo: 78,
            Melody: """
                2 - 35      | 6~ - 53    | 5 -3 21    | 2~ - -   |
                6, 1 23/    | 5 - 65     | 3\ -2 16,  | 1~ - -   |
                6^ - 1'2'   | 3'* - -    | 2' -1' 65  | 6~ - -   |
                1' 2'\ 1'6  | 5* - 35    | 6/ -5 32   | 3~ - -   |
                2'o - 6o    | 1'o - 5o   | 6o 5o 3o   | 2o - -   |
                6, 1 23/    | 5 -6 53    | 1 6, 1     | 2~ - -
                """,
            Bass: """
                26 2'6 0    | 6,3 63 0   | 5,2 5 0    | 26 2'3' 2'6 |
                6,3 6 0     | 5,2 52 0   | 6,3 6 0    | 15 1'2' 1'5 |
                6,3 63 1'3  | 15 1'5 3'5 | 26 2'6 0   | 6,3 61' 3'1' |
                15 1'5 0    | 5,2 52 0   | 6,3 6 0    | 15 1'2' 3'  |
                2 - -       | 1 - -      | 6, - -     | 2 6 2'      |
                6,3 6 0     | 5,2 5 0    | 6, 3 0     | 26 2' 6'o
                """),
    ];
}
