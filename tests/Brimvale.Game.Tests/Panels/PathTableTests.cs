/*
 * Pins the contents of the static path tables: row counts, folders, order, sample rows and the
 * naming of their constants. Tests name a table by its class name; Table finds the type by
 * reflection, PathMap reads its key-to-path map and StringFields lists its string fields. Nothing
 * is loaded from the paths, so these tests compare text only.
 */
using System.Reflection;

namespace Brimvale.Game.Tests.Panels;

public class PathTableTests
{
    /// <summary>
    /// Expected row counts, to be changed together with the tables. A count of 0 also requires that
    /// the class has no public static string fields.
    /// </summary>
    public static TheoryData<string, int> KeyedTableSizes => new()
    {
        { nameof(PathUI), 92 },
        { nameof(PathCommon), 20 },
        { nameof(PathEffect), 15 },
        { nameof(PathShader), 9 },
        { nameof(PathMaterial), 156 },
        { nameof(PathAudio), 0 },
        { nameof(PathCarIcon), 0 },
        { nameof(PathModel), 0 },
    };

    [Theory]
    [MemberData(nameof(KeyedTableSizes))]
    public void Keyed_tables_hold_their_rows_and_a_field_per_row_named_after_the_key(string table, int rows)
    {
        var map = PathMap(table);
        Assert.Equal(rows, map.Count);
        var fields = StringFields(table).ToDictionary(f => f.Name, f => (string)f.GetValue(null)!);
        foreach (var key in map.Keys)
        {
            // A field name cannot hold spaces, so the key "spray can01" needs a field spraycan01,
            // whose value is that same spaceless name and not the key.
            string name = key.Replace(" ", "");
            Assert.True(fields.TryGetValue(name, out var value), $"{table} lacks the field {name}");
            Assert.Equal(name, value);
        }
        // Rules out fields without a row, and also two keys that become the same name once their
        // spaces are gone, since they would share one field.
        Assert.Equal(rows, fields.Count);
    }

    [Theory]
    [InlineData(nameof(PathUI), "Prefab/UI/")]
    [InlineData(nameof(PathCommon), "Prefab/Common/")]
    [InlineData(nameof(PathEffect), "Prefab/Effect/")]
    [InlineData(nameof(PathShader), "Shader/")]
    [InlineData(nameof(PathMaterial), "Material/")]
    public void Every_path_is_its_folder_then_its_key(string table, string folder)
    {
        foreach (var (key, path) in PathMap(table))
        {
            Assert.StartsWith(folder, path);
            // The slash before the key makes the whole last segment match, so a path ending in
            // "MyUIMain" would fail for "UIMain". Subfolders between folder and key are allowed.
            Assert.EndsWith("/" + key, "/" + path);
        }
    }

    [Theory]
    [InlineData(nameof(PathCommon), "spray can01", "Prefab/Common/spray can/spray can01")]
    [InlineData(nameof(PathCommon), "WaterGun", "Prefab/Common/WaterGun")]
    [InlineData(nameof(PathShader), "Blend SM2", "Shader/Blend SM2")]
    [InlineData(nameof(PathMaterial), "UIGray", "Material/UIGray")]
    [InlineData(nameof(PathMaterial), "BIG_Pruck_Body", "Material/BIG_Pruck/BIG_Pruck_Body")]
    [InlineData(nameof(PathMaterial), "man_bairenrichang_a 1", "Material/Customer/man_bairenrichang_a 1")]
    [InlineData(nameof(PathMaterial), "Car_3008_Normal", "Material/Car/Car_3008_Normal")]
    [InlineData(nameof(PathUI), "UIMain", "Prefab/UI/UIMain")]
    public void Rows_map_to_their_paths(string table, string key, string path) => Assert.Equal(path, PathMap(table)[key]);

    /// <summary>
    /// The order of the rows is part of what the tables promise, so a new row has to go in at its
    /// right place. Indexes count from 0: materials[141] is the 142nd row.
    /// </summary>
    [Fact]
    public void Walking_a_table_visits_the_rows_in_table_order()
    {
        Assert.Equal(new[] { "BillboardShader", "Blend SM2", "Gradient", "GuideMask", "OverriedeBumpedSpecular", "ToonShader", "UIGlow", "UIGray", "Water" },
            PathShader.Path.Keys);
        var materials = PathMaterial.Path.Keys.ToList();
        Assert.Equal("BIG_Pruck_Body", materials[0]);
        Assert.Equal(new[] { "BUS_Body", "BUS_Light", "BUS_Wheels", "Car_2001_Body01", "Car_2001_Damage", "Car_2001_Normal" }, materials.Skip(1).Take(6));
        Assert.Equal("man_qiantai_a_02", materials[141]);
        Assert.Equal("wenhao_Billboard", materials[^1]);
        Assert.Equal("spray can10", PathCommon.Path.Keys.ElementAt(9));
        Assert.Equal("SprayFX", PathEffect.Path.Keys.Last());
    }

    [Fact]
    public void Panel_keys_fall_in_their_three_groups()
    {
        Assert.Equal(51, PathUI.Panels.Count);
        Assert.Equal(33, PathUI.Templates.Count);
        // The eight keys in neither group complete the table: 51 + 33 + 8 = 92, which also means
        // that no key is both a panel and a template.
        var unread = PathUI.Path.Keys.Except(PathUI.Panels).Except(PathUI.Templates).ToList();
        Assert.Equal(new[] { "ItemAppraisalPart", "ItemBook", "ItemReward", "ItemStageCar", "UIBuildParkAreaItem", "UIBuildParkingItem", "UILoadingPanel", "UITitleTaskReward" }, unread);
    }

    [Fact]
    public void Sprite_constants_are_named_after_their_paths()
    {
        // Only compile-time constants follow the naming rule. Of the 499, 258 start with "res_"
        // and the other 241 with "unres_".
        var constants = StringFields(nameof(PathSprite)).Where(f => f.IsLiteral).ToList();
        Assert.Equal(499, constants.Count);
        Assert.Equal(258, constants.Count(f => f.Name.StartsWith("res_", StringComparison.Ordinal)));
        foreach (var field in constants)
        {
            string path = (string)field.GetValue(null)!;
            // The folder prefix becomes "res_" or "unres_", slashes become underscores and spaces
            // go: "Assets/Resources/UITextures/Common1/bar_Gradient Blue" gives
            // res_Common1_bar_GradientBlue.
            string expected = path.StartsWith("Assets/Resources/UITextures/", StringComparison.Ordinal)
                ? "res_" + path["Assets/Resources/UITextures/".Length..]
                : "unres_" + path["Assets/UnResources/UISprites/".Length..];
            Assert.Equal(expected.Replace("/", "_").Replace(" ", ""), field.Name);
        }
        Assert.Equal("Assets/Resources/UITextures/Common1/bar_Gradient Blue", PathSprite.res_Common1_bar_GradientBlue);
        Assert.Equal("Assets/UnResources/UISprites/Common1/brokenCar04", PathSprite.unres_Common1_brokenCar04);
        // This name does not follow from its path, which would give res_Title_Title, so the field
        // has to be one of the six that are not constants and skip the loop above.
        Assert.Equal("Assets/Resources/UITextures/Title/Title", PathSprite.res_UICommon_Title);
        Assert.Equal(6, StringFields(nameof(PathSprite)).Count(f => !f.IsLiteral));
    }

    [Fact]
    public void Field_tables_hold_their_paths()
    {
        Assert.Equal(16, StringFields(nameof(PathDirectory)).Count());
        // Directory entries keep their trailing slash.
        Assert.Equal("Prefab/Common/spray can/", PathDirectory.spraycan);
        Assert.Equal(23, StringFields(nameof(PathGame)).Count());
        Assert.Equal("Prefab/Canvas/PFB_eff_Angry", PathGame.AngryEmojiPath);
    }

    /// <summary>
    /// Looks only in PathUI's own namespace and assembly; a name not found there gives null and
    /// fails at the caller's first use.
    /// </summary>
    private static Type Table(string name) => typeof(PathUI).Assembly.GetType(typeof(PathUI).Namespace + "." + name)!;

    private static IReadOnlyDictionary<string, string> PathMap(string table) =>
        (IReadOnlyDictionary<string, string>)Table(table).GetField("Path")!.GetValue(null)!;

    /// <summary>
    /// Constants count as static fields, so they are included, while the type filter leaves out the
    /// Path map.
    /// </summary>
    private static IEnumerable<FieldInfo> StringFields(string table) =>
        Table(table).GetFields(BindingFlags.Public | BindingFlags.Static).Where(f => f.FieldType == typeof(string));
}
