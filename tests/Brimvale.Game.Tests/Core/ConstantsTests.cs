/*
 * Guards constant data that other code relies on by position, length or exact text: the tuning
 * row, the platform paths and the sound ids. Most tests only read statics, so the class needs no
 * game host. The breakpoint test is the exception, as it replaces the shared settings store for
 * its duration. Reflection is used where a mistake in argument order could otherwise compile
 * unnoticed.
 */
using System.Reflection;

namespace Brimvale.Game.Tests.Core;

public class ConstantsTests
{
    [Fact]
    public void The_tuning_table_has_one_row_under_key_0()
    {
        var row = Assert.Single(Data_Normal.data);
        Assert.Equal(0, row.Key);
        Assert.Equal(0, row.Value.Id);
        // The second argument of Range is a count, so the expected ids run from 5 to 25.
        Assert.Equal(Enumerable.Range(5, 21), row.Value.CustomerTexts);
        Assert.Equal(new[] { 2001, 3001, 4001, 2002, 3002, 5002 }, row.Value.DefaultPart);
        Assert.Equal(300_000, row.Value.initialmoney);
        Assert.Equal(10f, row.Value.Proportion);
        // The level count and the array length are stored separately and must be changed together.
        Assert.Equal(row.Value.CounterLvNum, row.Value.CounterLvPro.Length);
        Assert.Equal(new[] { 0.9f, 1.2f }, row.Value.ModiRange);
        Assert.Equal(0.75f, row.Value.MainTaskCardAnimDuration);
    }

    /// <summary>
    /// With 77 positional values, two neighbours of the same type could be swapped without a
    /// compile error. Comparing names in order catches that, and it also requires each parameter to
    /// be spelled exactly like its field.
    /// </summary>
    [Fact]
    public void The_row_constructor_takes_its_77_values_in_field_order()
    {
        // GetFields promises no order, so the fields are sorted by metadata token to follow their
        // declaration.
        var fields = typeof(Data_NormalClass).GetFields(BindingFlags.Public | BindingFlags.Instance)
            .OrderBy(f => f.MetadataToken).Select(f => f.Name).ToList();
        var parameters = Assert.Single(typeof(Data_NormalClass).GetConstructors()).GetParameters().Select(p => p.Name);

        Assert.Equal(77, fields.Count);
        Assert.Equal(fields, parameters);
    }

    /// <summary>
    /// One slash joins the prefix to the platform folder, whether or not the prefix brings its own.
    /// An empty prefix therefore gives a path that starts with a slash, and the slashes of a file
    /// scheme are left as they are.
    /// </summary>
    [Theory]
    [InlineData("PreloadAsset/VersionData", "versionData", "PreloadAsset/VersionData/android/versionData")]
    [InlineData("", "update1.zip", "/android/update1.zip")]
    [InlineData("root/", "x", "root/android/x")]
    [InlineData("file:///data/cache/", "x", "file:///data/cache/android/x")]
    [InlineData("file://C:/cache/", "x", "file://C:/cache/android/x")]
    public void Platform_paths_join_through_the_platform_folder(string prefix, string suffix, string expected)
    {
        Assert.Equal(expected, GameConfigConstant.PathCombinePlatform(prefix, suffix));
    }

    [Fact]
    public void Content_paths_build_on_the_cache_folder()
    {
        Assert.Equal("PreloadAsset/VersionData/android/versionData", GameConfigConstant.resources_gameVersionPath);
        // The trailing slash matters because the paths below are made by plain concatenation onto
        // this folder.
        Assert.EndsWith("/assets/", GameConfigConstant.localCacheURI);
        Assert.Equal("file://" + GameConfigConstant.localCacheURI, GameConfigConstant.www_localCacheURI);
        Assert.Equal(GameConfigConstant.localCacheURI + "update.zip", GameConfigConstant.bundleZipLocalPath);
        Assert.Equal(GameConfigConstant.localCacheURI + "hotfixdll/HotFix_Project.dll", GameConfigConstant.hotfixDLLFilePath);
        Assert.Equal("update{0}.zip", GameConfigConstant.updateAssetNameFormat);
        Assert.EndsWith("/TestVexelHotfix/", GameConfigConstant.test_VexelHotfixDirPath);
    }

    [Fact]
    public void The_breakpoint_switch_stores_its_value_but_always_reads_false()
    {
        // The store is a shared static, so the old one is kept and put back in the finally block,
        // even when an assertion fails; otherwise later tests would use this one.
        var saved = GameContext.Store;
        var store = new Brimvale.Engine.Storage.MemorySettingsStore();
        GameContext.Store = store;
        try
        {
            GameConfigConstant.openDLLBreakpoint = true;

            // The setter does reach the store, as the 1 read below shows, but the getter ignores
            // it.
            Assert.False(GameConfigConstant.openDLLBreakpoint);
            Assert.Equal(1, store.GetInt("openDLLBreakpoint"));
        }
        finally
        {
            GameContext.Store = saved;
        }
    }

    [Fact]
    public void Array_sound_ids_have_one_element_per_case()
    {
        // The arrays are compared whole, so both their lengths and the order of the ids are fixed
        // here.
        Assert.Equal(new[] { 10, 11, 12 }, GameConstant.OnPaintResultPlaySoundID);
        Assert.Equal(new[] { 22, 23, 24, 25 }, GameConstant.OnChangeScenePlaySoundID);
        Assert.Equal(107, GameConstant.OnAddMoneyPlaySoundID);
    }
}
