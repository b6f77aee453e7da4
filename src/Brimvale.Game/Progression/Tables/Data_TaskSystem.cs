/*
 * Builds the task table once, when the class is first used, and afterwards serves lookups by id.
 * Build lists the rows through two helpers, Main and Daily, which fill in the columns that are
 * constant for their kind; the daily root is written out in full. A main row gets its description
 * key from its condition and its successor from its own id, so the chain follows the numbering and
 * not the order of the list. Pay wraps each reward in the row-per-reward shape the row class
 * expects.
 */
namespace Brimvale.Game.Progression.Tables;

/// <summary>
/// The tasks, keyed by id in ascending order: the daily root 0, the main chain 1 to 86 (each leads to the next,
/// 86 ends it) and the daily pool 87 to 92. Every reward is diamonds (item 2).
/// </summary>
public static class Data_TaskSystem
{
    /// <summary>
    /// The item id placed first in each reward row that Pay makes.
    /// </summary>
    private const int Diamonds = 2;
    /// <summary>
    /// Main compares ids with this to end the chain. Lengthening the chain means moving it too, and
    /// ids 87 to 92 are already taken by the daily pool.
    /// </summary>
    private const int LastMainTask = 86;

    /// <summary>
    /// The build runs in the static initialiser, so an exception there surfaces as a
    /// TypeInitializationException at the first use of the class.
    /// </summary>
    public static readonly IReadOnlyDictionary<int, Data_TaskSystemClass> data = Build();

    private static Dictionary<int, Data_TaskSystemClass> Build()
    {
        // The numbers after a main row's id are its condition and then the condition's parameters.
        // Main(7, 11, 1001, 2) is task 7 with condition 11 and parameters 1001 and 2, which
        // TaskConditions.Description turns into the name of resource 1001 and the number 2.
        var rows = new List<Data_TaskSystemClass>
        {
            new(0, 2, "Mtasks5", 12, new[] { 3 }, Pay(30), -1, 0, 2),
            Main(1, 15, 1002),
            Main(2, 7, 1002, 1),
            Main(3, 5, 5),
            Main(4, 15, 1003),
            Main(5, 7, 1003, 2),
            Main(6, 6, 3),
            Main(7, 11, 1001, 2),
            Main(8, 15, 1021),
            Main(9, 7, 1021, 3),
            Main(10, 11, 1002, 2),
            Main(11, 11, 1003, 2),
            Main(12, 5, 5),
            Main(13, 15, 1005),
            Main(14, 7, 1005, 4),
            Main(15, 15, 1009),
            Main(16, 7, 1009, 5),
            Main(17, 6, 6),
            Main(18, 11, 1005, 3),
            Main(19, 15, 1006),
            Main(20, 7, 1006, 6),
            Main(21, 11, 1009, 3),
            Main(22, 11, 1006, 3),
            Main(23, 6, 10),
            Main(24, 15, 1008),
            Main(25, 7, 1008, 7),
            Main(26, 5, 5),
            Main(27, 11, 1008, 3),
            Main(28, 15, 1023),
            Main(29, 7, 1023, 8),
            Main(30, 15, 1007),
            Main(31, 7, 1007, 9),
            Main(32, 11, 1023, 3),
            Main(33, 15, 1015),
            Main(34, 7, 1015, 10),
            Main(35, 11, 1007, 3),
            Main(36, 15, 1028),
            Main(37, 7, 1028, 11),
            Main(38, 6, 15),
            Main(39, 11, 1015, 3),
            Main(40, 5, 5),
            Main(41, 11, 1028, 3),
            Main(42, 15, 1011),
            Main(43, 7, 1011, 12),
            Main(44, 15, 1018),
            Main(45, 7, 1018, 12),
            Main(46, 10, 1),
            Main(47, 11, 1011, 3),
            Main(48, 6, 20),
            Main(49, 15, 1013),
            Main(50, 7, 1013, 13),
            Main(51, 5, 5),
            Main(52, 11, 1018, 3),
            Main(53, 15, 1004),
            Main(54, 7, 1004, 14),
            Main(55, 10, 3),
            Main(56, 11, 1013, 3),
            Main(57, 6, 30),
            Main(58, 11, 1004, 3),
            Main(59, 15, 1022),
            Main(60, 7, 1022, 15),
            Main(61, 15, 1029),
            Main(62, 7, 1029, 15),
            Main(63, 5, 5),
            Main(64, 11, 1022, 3),
            Main(65, 10, 5),
            Main(66, 15, 1027),
            Main(67, 7, 1027, 16),
            Main(68, 6, 35),
            Main(69, 11, 1029, 3),
            Main(70, 15, 1026),
            Main(71, 7, 1026, 17),
            Main(72, 11, 1027, 3),
            Main(73, 6, 40),
            Main(74, 11, 1026, 3),
            Main(75, 15, 1012),
            Main(76, 7, 1012, 9),
            Main(77, 10, 6),
            Main(78, 15, 1024),
            Main(79, 7, 1024, 9),
            Main(80, 11, 1012, 3),
            Main(81, 15, 1017),
            Main(82, 7, 1017, 9),
            Main(83, 11, 1024, 3),
            Main(84, 11, 1017, 3),
            Main(85, 15, 1020),
            Main(86, 7, 1020, 9),
            Daily(87, "Mtasks13", 10, new[] { 3 }, 10, 200, 4),
            Daily(88, "Mtasks12", 13, new[] { 10 }, 10, 500, 3),
            Daily(89, "Mtasks14", 14, new[] { 3 }, 10, 300, 3),
            Daily(90, "Mtasks10", 4, new[] { 1, 1, 1000000 }, 10, 500, 3),
            Daily(91, "Mtasks25", 8, new[] { 5 }, 30, 10000, 3),
            Daily(92, "Mtasks11", 9, new[] { 5 }, 10, 600, 3),
        };
        // ToDictionary throws on a repeated id, so a duplicated row stops the table from loading
        // instead of silently replacing the first.
        return rows.ToDictionary(row => row.id);
    }

    /// <summary>
    /// Main rows carry type 0 and pay 10 diamonds, with weight and open limit left at 0 because
    /// those columns concern daily tasks. Task 7 gets nextId 8, while task 86 gets -1. A condition
    /// that MainDesc does not list gives an empty description key, so a new condition needs an arm
    /// there as well.
    /// </summary>
    private static Data_TaskSystemClass Main(int id, int condition, params int[] parameters) =>
        new(id, 0, MainDesc(id, condition), condition, parameters, Pay(10), id == LastMainTask ? -1 : id + 1, 0, 0);

    /// <summary>
    /// Daily rows carry type 1 and lead nowhere, hence the -1. Task 90, with parameters 1, 1 and
    /// 1000000, asks for 1 × 1000000 of resource 1 to be spent in a day, because condition 4
    /// multiplies its last two parameters.
    /// </summary>
    private static Data_TaskSystemClass Daily(int id, string desc, int condition, int[] parameters, int diamonds, int weight, int openLimit) =>
        new(id, 1, desc, condition, parameters, Pay(diamonds), -1, weight, openLimit);

    /// <summary>The description key follows the condition; two of the pick-up tasks name a second key with the same texts.</summary>
    private static string MainDesc(int id, int condition) => condition switch
    {
        15 => "Mtasks16",
        7 => "Mtasks15",
        6 => "Mtasks18",
        11 => "Mtasks20",
        10 => "Mtasks13",
        5 => id is 26 or 40 ? "Mtasks19" : "Mtasks17",
        _ => "",
    };

    /// <summary>
    /// Pay(10) gives { { 2, 10 } }: one reward row holding item id and count. The daily row's
    /// display reads only rewards[0], so a second reward would not be shown there.
    /// </summary>
    private static int[][] Pay(int diamonds) => new[] { new[] { Diamonds, diamonds } };
}
