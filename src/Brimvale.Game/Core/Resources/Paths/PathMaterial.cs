/*
 * Maps material names to the resource paths they are loaded from. A constant gives the key, Path
 * turns it into a path, and a store loads the material at that path; MaterialMgr takes this route
 * for the two materials it shares. Keys are bare names without a folder, so a name can appear only
 * once even if two folders could hold it. The rows spell out their paths in full instead of
 * joining PathDirectory's prefixes, so a renamed folder has to be changed in both places. A row
 * only names a path; whether a material is there is known when it is loaded.
 */
namespace Brimvale.Game.Core.Resources.Paths;

/// <summary>Materials by name. The car materials are loaded by paths built from part numbers, not through this table.</summary>
public static class PathMaterial
{
    /// <summary>
    /// The folder repeats the start of the name: the row leads to
    /// "Material/BIG_Pruck/BIG_Pruck_Body". The constant itself holds just the last part, so
    /// passing it to a loader without going through Path would ask for a different asset.
    /// </summary>
    public const string BIG_Pruck_Body = "BIG_Pruck_Body";
    /// <summary>
    /// The bus has separate materials for body, light and wheels, and its three rows share the
    /// folder "Material/BUS/". It has no Normal or Damage row as the numbered cars do.
    /// </summary>
    public const string BUS_Body = "BUS_Body";
    public const string BUS_Light = "BUS_Light";
    public const string BUS_Wheels = "BUS_Wheels";
    /// <summary>
    /// Cars 2001 to 2017 have three rows each: Body01, Damage and Normal. For 2001 these are
    /// "Material/Car/Car_2001_Body01", "Material/Car/Car_2001_Damage" and
    /// "Material/Car/Car_2001_Normal". Code that builds a name from a number can count on all three
    /// endings only within this range.
    /// </summary>
    public const string Car_2001_Body01 = "Car_2001_Body01";
    public const string Car_2001_Damage = "Car_2001_Damage";
    public const string Car_2001_Normal = "Car_2001_Normal";
    public const string Car_2002_Body01 = "Car_2002_Body01";
    public const string Car_2002_Damage = "Car_2002_Damage";
    public const string Car_2002_Normal = "Car_2002_Normal";
    public const string Car_2003_Body01 = "Car_2003_Body01";
    public const string Car_2003_Damage = "Car_2003_Damage";
    public const string Car_2003_Normal = "Car_2003_Normal";
    public const string Car_2004_Body01 = "Car_2004_Body01";
    public const string Car_2004_Damage = "Car_2004_Damage";
    public const string Car_2004_Normal = "Car_2004_Normal";
    public const string Car_2005_Body01 = "Car_2005_Body01";
    public const string Car_2005_Damage = "Car_2005_Damage";
    public const string Car_2005_Normal = "Car_2005_Normal";
    public const string Car_2006_Body01 = "Car_2006_Body01";
    public const string Car_2006_Damage = "Car_2006_Damage";
    public const string Car_2006_Normal = "Car_2006_Normal";
    public const string Car_2007_Body01 = "Car_2007_Body01";
    public const string Car_2007_Damage = "Car_2007_Damage";
    public const string Car_2007_Normal = "Car_2007_Normal";
    public const string Car_2008_Body01 = "Car_2008_Body01";
    public const string Car_2008_Damage = "Car_2008_Damage";
    public const string Car_2008_Normal = "Car_2008_Normal";
    public const string Car_2009_Body01 = "Car_2009_Body01";
    public const string Car_2009_Damage = "Car_2009_Damage";
    public const string Car_2009_Normal = "Car_2009_Normal";
    public const string Car_2010_Body01 = "Car_2010_Body01";
    public const string Car_2010_Damage = "Car_2010_Damage";
    public const string Car_2010_Normal = "Car_2010_Normal";
    public const string Car_2011_Body01 = "Car_2011_Body01";
    public const string Car_2011_Damage = "Car_2011_Damage";
    public const string Car_2011_Normal = "Car_2011_Normal";
    public const string Car_2012_Body01 = "Car_2012_Body01";
    public const string Car_2012_Damage = "Car_2012_Damage";
    public const string Car_2012_Normal = "Car_2012_Normal";
    public const string Car_2013_Body01 = "Car_2013_Body01";
    public const string Car_2013_Damage = "Car_2013_Damage";
    public const string Car_2013_Normal = "Car_2013_Normal";
    public const string Car_2014_Body01 = "Car_2014_Body01";
    public const string Car_2014_Damage = "Car_2014_Damage";
    public const string Car_2014_Normal = "Car_2014_Normal";
    public const string Car_2015_Body01 = "Car_2015_Body01";
    public const string Car_2015_Damage = "Car_2015_Damage";
    public const string Car_2015_Normal = "Car_2015_Normal";
    public const string Car_2016_Body01 = "Car_2016_Body01";
    public const string Car_2016_Damage = "Car_2016_Damage";
    public const string Car_2016_Normal = "Car_2016_Normal";
    public const string Car_2017_Body01 = "Car_2017_Body01";
    public const string Car_2017_Damage = "Car_2017_Damage";
    public const string Car_2017_Normal = "Car_2017_Normal";
    /// <summary>
    /// From 2018 to 2029 the pattern changes: the body's name ends in Body, not Body01, and there
    /// is no Damage row. A name built by the rule of the earlier cars, such as "Car_2018_Body01",
    /// is therefore not a key of this table.
    /// </summary>
    public const string Car_2018_Body = "Car_2018_Body";
    public const string Car_2018_Normal = "Car_2018_Normal";
    public const string Car_2019_Body = "Car_2019_Body";
    public const string Car_2019_Normal = "Car_2019_Normal";
    public const string Car_2020_Body = "Car_2020_Body";
    public const string Car_2020_Normal = "Car_2020_Normal";
    public const string Car_2021_Body = "Car_2021_Body";
    public const string Car_2021_Normal = "Car_2021_Normal";
    public const string Car_2022_Body = "Car_2022_Body";
    public const string Car_2022_Normal = "Car_2022_Normal";
    public const string Car_2023_Body = "Car_2023_Body";
    public const string Car_2023_Normal = "Car_2023_Normal";
    public const string Car_2024_Body = "Car_2024_Body";
    public const string Car_2024_Normal = "Car_2024_Normal";
    public const string Car_2025_Body = "Car_2025_Body";
    public const string Car_2025_Normal = "Car_2025_Normal";
    public const string Car_2026_Body = "Car_2026_Body";
    public const string Car_2026_Normal = "Car_2026_Normal";
    public const string Car_2027_Body = "Car_2027_Body";
    public const string Car_2027_Normal = "Car_2027_Normal";
    public const string Car_2028_Body = "Car_2028_Body";
    public const string Car_2028_Normal = "Car_2028_Normal";
    public const string Car_2029_Body = "Car_2029_Body";
    public const string Car_2029_Normal = "Car_2029_Normal";
    /// <summary>
    /// Cars 3001 to 3007 have a Damage and a Normal row and no body of their own. This is the
    /// reverse of 2018 to 2029, which have a body but no Damage, so the endings have to be chosen
    /// by number range.
    /// </summary>
    public const string Car_3001_Damage = "Car_3001_Damage";
    public const string Car_3001_Normal = "Car_3001_Normal";
    public const string Car_3002_Damage = "Car_3002_Damage";
    public const string Car_3002_Normal = "Car_3002_Normal";
    public const string Car_3003_Damage = "Car_3003_Damage";
    public const string Car_3003_Normal = "Car_3003_Normal";
    public const string Car_3004_Damage = "Car_3004_Damage";
    public const string Car_3004_Normal = "Car_3004_Normal";
    public const string Car_3005_Damage = "Car_3005_Damage";
    public const string Car_3005_Normal = "Car_3005_Normal";
    public const string Car_3006_Damage = "Car_3006_Damage";
    public const string Car_3006_Normal = "Car_3006_Normal";
    public const string Car_3007_Damage = "Car_3007_Damage";
    public const string Car_3007_Normal = "Car_3007_Normal";
    /// <summary>
    /// The one car in the 3000 range with only a Normal row. A loop over 3001 to 3008 that looks up
    /// Damage for each number would find no key for this last one.
    /// </summary>
    public const string Car_3008_Normal = "Car_3008_Normal";
    /// <summary>
    /// The numbers jump from 3008 to 5001, so the car numbers are not one continuous run. Cars 5001
    /// to 5009 each have a Damage and a Normal row, again without a body.
    /// </summary>
    public const string Car_5001_Damage = "Car_5001_Damage";
    public const string Car_5001_Normal = "Car_5001_Normal";
    public const string Car_5002_Damage = "Car_5002_Damage";
    public const string Car_5002_Normal = "Car_5002_Normal";
    public const string Car_5003_Damage = "Car_5003_Damage";
    public const string Car_5003_Normal = "Car_5003_Normal";
    public const string Car_5004_Damage = "Car_5004_Damage";
    public const string Car_5004_Normal = "Car_5004_Normal";
    public const string Car_5005_Damage = "Car_5005_Damage";
    public const string Car_5005_Normal = "Car_5005_Normal";
    public const string Car_5006_Damage = "Car_5006_Damage";
    public const string Car_5006_Normal = "Car_5006_Normal";
    public const string Car_5007_Damage = "Car_5007_Damage";
    public const string Car_5007_Normal = "Car_5007_Normal";
    public const string Car_5008_Damage = "Car_5008_Damage";
    public const string Car_5008_Normal = "Car_5008_Normal";
    public const string Car_5009_Damage = "Car_5009_Damage";
    public const string Car_5009_Normal = "Car_5009_Normal";
    /// <summary>
    /// From here to woman_heirengengyi_b_01 the rows lie in "Material/Customer/". The names carry
    /// no hint of that folder, so the path has to come from the table and cannot be worked out from
    /// the name.
    /// </summary>
    public const string jingjiren = "jingjiren";
    /// <summary>
    /// The constant has no space, but the row's key and path do: "man_bairenrichang_a 1". As the
    /// table goes by the asset's name, a lookup takes the spaced form and gives
    /// "Material/Customer/man_bairenrichang_a 1".
    /// </summary>
    public const string man_bairenrichang_a1 = "man_bairenrichang_a1";
    /// <summary>
    /// A material of its own beside the numbered one above. Its value and key are the same text, so
    /// Path[man_bairenrichang_a] gives "Material/Customer/man_bairenrichang_a".
    /// </summary>
    public const string man_bairenrichang_a = "man_bairenrichang_a";
    public const string man_heirengengyi_b_01 = "man_heirengengyi_b_01";
    public const string man_heirengengyi_b_02 = "man_heirengengyi_b_02";
    public const string woman_bairenrichang_a_01 = "woman_bairenrichang_a_01";
    public const string woman_bairenrichang_a_02 = "woman_bairenrichang_a_02";
    public const string woman_bairenrichang_a_03 = "woman_bairenrichang_a_03";
    public const string woman_heirengengyi_b_01 = "woman_heirengengyi_b_01";
    /// <summary>
    /// Fire_Truck_Body and Fire_Truck_Body01 are two rows in one folder. Here both endings exist
    /// side by side, unlike the numbered cars, which have one or the other or neither, so dropping
    /// the 01 selects another material instead of failing.
    /// </summary>
    public const string Fire_Truck_Body = "Fire_Truck_Body";
    public const string Fire_Truck_Body01 = "Fire_Truck_Body01";
    /// <summary>
    /// An ordinary key that leads to "Material/Materials/Default". The table does not fall back to
    /// it: looking up an unknown name does not give this row, and a caller that wants a substitute
    /// has to ask for it by name.
    /// </summary>
    public const string Default = "Default";
    /// <summary>
    /// Constant, key and path all use this spelling. Changing it in only one of them would break
    /// the link from name to path, and changing the path would ask the store for another asset.
    /// </summary>
    public const string Metel = "Metel";
    public const string Money = "Money";
    /// <summary>
    /// The first ground material has no number and the second ends in 02. There is no Tex_Ground01,
    /// so a counted name would miss the first one.
    /// </summary>
    public const string Tex_Ground = "Tex_Ground";
    public const string Tex_Ground02 = "Tex_Ground02";
    public const string MiniBus_Commercial_Body = "MiniBus_Commercial_Body";
    /// <summary>
    /// From here to SlideWay02 the rows lie in "Material/Mountains/", although most of the names
    /// have nothing to do with mountains. Look for the ocean, grass and slideway materials there.
    /// </summary>
    public const string ElasticBed = "ElasticBed";
    /// <summary>
    /// Grass01 and Grass_001 are different keys with different paths, told apart only by the
    /// underscore and the extra zero. Check which one is meant before replacing either.
    /// </summary>
    public const string Grass01 = "Grass01";
    public const string Grass_001 = "Grass_001";
    public const string Mountain_10 = "Mountain_10";
    public const string Ocean = "Ocean";
    public const string ReflectionProbe_0 = "ReflectionProbe_0";
    public const string SlideWay01 = "SlideWay01";
    public const string SlideWay02 = "SlideWay02";
    /// <summary>
    /// Only parts 2 and 4 are listed, each with a Damage and a Normal row under "Material/Part/".
    /// The gap at 3 means that part numbers cannot be run through as a sequence against this table.
    /// </summary>
    public const string Part_2_Damage = "Part_2_Damage";
    public const string Part_2_Normal = "Part_2_Normal";
    public const string Part_4_Damage = "Part_4_Damage";
    public const string Part_4_Normal = "Part_4_Normal";
    /// <summary>
    /// Named like the customer materials but kept in "Material/Seller/". It is the only row in that
    /// folder, so a path built with the customer prefix would miss it.
    /// </summary>
    public const string man_qiantai_a_02 = "man_qiantai_a_02";
    /// <summary>
    /// From here to the end the rows lie directly in "Material/" with no folder below it, so the
    /// path is PathDirectory.Material plus the name: "Material/Gradient" for this one.
    /// </summary>
    public const string Gradient = "Gradient";
    public const string GuideMask = "GuideMask";
    public const string PackageBg = "PackageBg";
    /// <summary>
    /// PublicDust, PublicDustGlass and PublicGlass are three separate materials. The names share no
    /// car number, and a lookup needs the whole name, since a shorter one does not stand for the
    /// longer.
    /// </summary>
    public const string PublicDust = "PublicDust";
    public const string PublicDustGlass = "PublicDustGlass";
    public const string PublicGlass = "PublicGlass";
    /// <summary>
    /// Written with a small s, unlike PathCommon.Shadow, which names a template at
    /// "Prefab/Common/Shadow". The two differ in kind as well as in case: this one is loaded as a
    /// Material, the other as a GameObject.
    /// </summary>
    public const string shadow = "shadow";
    public const string shadowCar = "shadowCar";
    public const string Transparent = "Transparent";
    public const string TransparentDragBg = "TransparentDragBg";
    /// <summary>
    /// MaterialMgr.Init looks this key up in Path, loads "Material/TransparentLight" from the
    /// built-in store and keeps the material under the same key. The row must stay for Init to
    /// work: a missing key throws at the lookup, before the check that merely logs a missing
    /// material.
    /// </summary>
    public const string TransparentLight = "TransparentLight";
    public const string UIGlow = "UIGlow";
    /// <summary>
    /// Serves as the key of two maps: Path, where it gives "Material/UIGray", and
    /// MaterialMgr.materials, where Init stores the loaded material. Until Init has filled that
    /// map, MaterialMgr.Gray loads through IResources at each call and does not store the result,
    /// so a downloaded bundle may answer then, while Init takes the built-in material. Renaming the
    /// value means renaming the row's key with it, as both routes read the table.
    /// </summary>
    public const string UIGray = "UIGray";
    /// <summary>
    /// Closes the list in the same order as the table's rows. Keeping constants and rows in step
    /// makes a missing partner easy to spot, as nothing at compile time compares the two.
    /// </summary>
    public const string wenhao_Billboard = "wenhao_Billboard";

    /// <summary>Asset name (spaces kept) to resource path, in table order.</summary>
    public static readonly IReadOnlyDictionary<string, string> Path = PathTable.Build(new[]
    {
        ("BIG_Pruck_Body", "Material/BIG_Pruck/BIG_Pruck_Body"),
        ("BUS_Body", "Material/BUS/BUS_Body"),
        ("BUS_Light", "Material/BUS/BUS_Light"),
        ("BUS_Wheels", "Material/BUS/BUS_Wheels"),
        ("Car_2001_Body01", "Material/Car/Car_2001_Body01"),
        ("Car_2001_Damage", "Material/Car/Car_2001_Damage"),
        ("Car_2001_Normal", "Material/Car/Car_2001_Normal"),
        ("Car_2002_Body01", "Material/Car/Car_2002_Body01"),
        ("Car_2002_Damage", "Material/Car/Car_2002_Damage"),
        ("Car_2002_Normal", "Material/Car/Car_2002_Normal"),
        ("Car_2003_Body01", "Material/Car/Car_2003_Body01"),
        ("Car_2003_Damage", "Material/Car/Car_2003_Damage"),
        ("Car_2003_Normal", "Material/Car/Car_2003_Normal"),
        ("Car_2004_Body01", "Material/Car/Car_2004_Body01"),
        ("Car_2004_Damage", "Material/Car/Car_2004_Damage"),
        ("Car_2004_Normal", "Material/Car/Car_2004_Normal"),
        ("Car_2005_Body01", "Material/Car/Car_2005_Body01"),
        ("Car_2005_Damage", "Material/Car/Car_2005_Damage"),
        ("Car_2005_Normal", "Material/Car/Car_2005_Normal"),
        ("Car_2006_Body01", "Material/Car/Car_2006_Body01"),
        ("Car_2006_Damage", "Material/Car/Car_2006_Damage"),
        ("Car_2006_Normal", "Material/Car/Car_2006_Normal"),
        ("Car_2007_Body01", "Material/Car/Car_2007_Body01"),
        ("Car_2007_Damage", "Material/Car/Car_2007_Damage"),
        ("Car_2007_Normal", "Material/Car/Car_2007_Normal"),
        ("Car_2008_Body01", "Material/Car/Car_2008_Body01"),
        ("Car_2008_Damage", "Material/Car/Car_2008_Damage"),
        ("Car_2008_Normal", "Material/Car/Car_2008_Normal"),
        ("Car_2009_Body01", "Material/Car/Car_2009_Body01"),
        ("Car_2009_Damage", "Material/Car/Car_2009_Damage"),
        ("Car_2009_Normal", "Material/Car/Car_2009_Normal"),
        ("Car_2010_Body01", "Material/Car/Car_2010_Body01"),
        ("Car_2010_Damage", "Material/Car/Car_2010_Damage"),
        ("Car_2010_Normal", "Material/Car/Car_2010_Normal"),
        ("Car_2011_Body01", "Material/Car/Car_2011_Body01"),
        ("Car_2011_Damage", "Material/Car/Car_2011_Damage"),
        ("Car_2011_Normal", "Material/Car/Car_2011_Normal"),
        ("Car_2012_Body01", "Material/Car/Car_2012_Body01"),
        ("Car_2012_Damage", "Material/Car/Car_2012_Damage"),
        ("Car_2012_Normal", "Material/Car/Car_2012_Normal"),
        ("Car_2013_Body01", "Material/Car/Car_2013_Body01"),
        ("Car_2013_Damage", "Material/Car/Car_2013_Damage"),
        ("Car_2013_Normal", "Material/Car/Car_2013_Normal"),
        ("Car_2014_Body01", "Material/Car/Car_2014_Body01"),
        ("Car_2014_Damage", "Material/Car/Car_2014_Damage"),
        ("Car_2014_Normal", "Material/Car/Car_2014_Normal"),
        ("Car_2015_Body01", "Material/Car/Car_2015_Body01"),
        ("Car_2015_Damage", "Material/Car/Car_2015_Damage"),
        ("Car_2015_Normal", "Material/Car/Car_2015_Normal"),
        ("Car_2016_Body01", "Material/Car/Car_2016_Body01"),
        ("Car_2016_Damage", "Material/Car/Car_2016_Damage"),
        ("Car_2016_Normal", "Material/Car/Car_2016_Normal"),
        ("Car_2017_Body01", "Material/Car/Car_2017_Body01"),
        ("Car_2017_Damage", "Material/Car/Car_2017_Damage"),
        ("Car_2017_Normal", "Material/Car/Car_2017_Normal"),
        ("Car_2018_Body", "Material/Car/Car_2018_Body"),
        ("Car_2018_Normal", "Material/Car/Car_2018_Normal"),
        ("Car_2019_Body", "Material/Car/Car_2019_Body"),
        ("Car_2019_Normal", "Material/Car/Car_2019_Normal"),
        ("Car_2020_Body", "Material/Car/Car_2020_Body"),
        ("Car_2020_Normal", "Material/Car/Car_2020_Normal"),
        ("Car_2021_Body", "Material/Car/Car_2021_Body"),
        ("Car_2021_Normal", "Material/Car/Car_2021_Normal"),
        ("Car_2022_Body", "Material/Car/Car_2022_Body"),
        ("Car_2022_Normal", "Material/Car/Car_2022_Normal"),
        ("Car_2023_Body", "Material/Car/Car_2023_Body"),
        ("Car_2023_Normal", "Material/Car/Car_2023_Normal"),
        ("Car_2024_Body", "Material/Car/Car_2024_Body"),
        ("Car_2024_Normal", "Material/Car/Car_2024_Normal"),
        ("Car_2025_Body", "Material/Car/Car_2025_Body"),
        ("Car_2025_Normal", "Material/Car/Car_2025_Normal"),
        ("Car_2026_Body", "Material/Car/Car_2026_Body"),
        ("Car_2026_Normal", "Material/Car/Car_2026_Normal"),
        ("Car_2027_Body", "Material/Car/Car_2027_Body"),
        ("Car_2027_Normal", "Material/Car/Car_2027_Normal"),
        ("Car_2028_Body", "Material/Car/Car_2028_Body"),
        ("Car_2028_Normal", "Material/Car/Car_2028_Normal"),
        ("Car_2029_Body", "Material/Car/Car_2029_Body"),
        ("Car_2029_Normal", "Material/Car/Car_2029_Normal"),
        ("Car_3001_Damage", "Material/Car/Car_3001_Damage"),
        ("Car_3001_Normal", "Material/Car/Car_3001_Normal"),
        ("Car_3002_Damage", "Material/Car/Car_3002_Damage"),
        ("Car_3002_Normal", "Material/Car/Car_3002_Normal"),
        ("Car_3003_Damage", "Material/Car/Car_3003_Damage"),
        ("Car_3003_Normal", "Material/Car/Car_3003_Normal"),
        ("Car_3004_Damage", "Material/Car/Car_3004_Damage"),
        ("Car_3004_Normal", "Material/Car/Car_3004_Normal"),
        ("Car_3005_Damage", "Material/Car/Car_3005_Damage"),
        ("Car_3005_Normal", "Material/Car/Car_3005_Normal"),
        ("Car_3006_Damage", "Material/Car/Car_3006_Damage"),
        ("Car_3006_Normal", "Material/Car/Car_3006_Normal"),
        ("Car_3007_Damage", "Material/Car/Car_3007_Damage"),
        ("Car_3007_Normal", "Material/Car/Car_3007_Normal"),
        ("Car_3008_Normal", "Material/Car/Car_3008_Normal"),
        ("Car_5001_Damage", "Material/Car/Car_5001_Damage"),
        ("Car_5001_Normal", "Material/Car/Car_5001_Normal"),
        ("Car_5002_Damage", "Material/Car/Car_5002_Damage"),
        ("Car_5002_Normal", "Material/Car/Car_5002_Normal"),
        ("Car_5003_Damage", "Material/Car/Car_5003_Damage"),
        ("Car_5003_Normal", "Material/Car/Car_5003_Normal"),
        ("Car_5004_Damage", "Material/Car/Car_5004_Damage"),
        ("Car_5004_Normal", "Material/Car/Car_5004_Normal"),
        ("Car_5005_Damage", "Material/Car/Car_5005_Damage"),
        ("Car_5005_Normal", "Material/Car/Car_5005_Normal"),
        ("Car_5006_Damage", "Material/Car/Car_5006_Damage"),
        ("Car_5006_Normal", "Material/Car/Car_5006_Normal"),
        ("Car_5007_Damage", "Material/Car/Car_5007_Damage"),
        ("Car_5007_Normal", "Material/Car/Car_5007_Normal"),
        ("Car_5008_Damage", "Material/Car/Car_5008_Damage"),
        ("Car_5008_Normal", "Material/Car/Car_5008_Normal"),
        ("Car_5009_Damage", "Material/Car/Car_5009_Damage"),
        ("Car_5009_Normal", "Material/Car/Car_5009_Normal"),
        ("jingjiren", "Material/Customer/jingjiren"),
        ("man_bairenrichang_a 1", "Material/Customer/man_bairenrichang_a 1"),
        ("man_bairenrichang_a", "Material/Customer/man_bairenrichang_a"),
        ("man_heirengengyi_b_01", "Material/Customer/man_heirengengyi_b_01"),
        ("man_heirengengyi_b_02", "Material/Customer/man_heirengengyi_b_02"),
        ("woman_bairenrichang_a_01", "Material/Customer/woman_bairenrichang_a_01"),
        ("woman_bairenrichang_a_02", "Material/Customer/woman_bairenrichang_a_02"),
        ("woman_bairenrichang_a_03", "Material/Customer/woman_bairenrichang_a_03"),
        ("woman_heirengengyi_b_01", "Material/Customer/woman_heirengengyi_b_01"),
        ("Fire_Truck_Body", "Material/Fire_Truck/Fire_Truck_Body"),
        ("Fire_Truck_Body01", "Material/Fire_Truck/Fire_Truck_Body01"),
        ("Default", "Material/Materials/Default"),
        ("Metel", "Material/Materials/Metel"),
        ("Money", "Material/Materials/Money"),
        ("Tex_Ground", "Material/Materials/Tex_Ground"),
        ("Tex_Ground02", "Material/Materials/Tex_Ground02"),
        ("MiniBus_Commercial_Body", "Material/MiniBus_Commercial/MiniBus_Commercial_Body"),
        ("ElasticBed", "Material/Mountains/ElasticBed"),
        ("Grass01", "Material/Mountains/Grass01"),
        ("Grass_001", "Material/Mountains/Grass_001"),
        ("Mountain_10", "Material/Mountains/Mountain_10"),
        ("Ocean", "Material/Mountains/Ocean"),
        ("ReflectionProbe_0", "Material/Mountains/ReflectionProbe_0"),
        ("SlideWay01", "Material/Mountains/SlideWay01"),
        ("SlideWay02", "Material/Mountains/SlideWay02"),
        ("Part_2_Damage", "Material/Part/Part_2_Damage"),
        ("Part_2_Normal", "Material/Part/Part_2_Normal"),
        ("Part_4_Damage", "Material/Part/Part_4_Damage"),
        ("Part_4_Normal", "Material/Part/Part_4_Normal"),
        ("man_qiantai_a_02", "Material/Seller/man_qiantai_a_02"),
        ("Gradient", "Material/Gradient"),
        ("GuideMask", "Material/GuideMask"),
        ("PackageBg", "Material/PackageBg"),
        ("PublicDust", "Material/PublicDust"),
        ("PublicDustGlass", "Material/PublicDustGlass"),
        ("PublicGlass", "Material/PublicGlass"),
        ("shadow", "Material/shadow"),
        ("shadowCar", "Material/shadowCar"),
        ("Transparent", "Material/Transparent"),
        ("TransparentDragBg", "Material/TransparentDragBg"),
        ("TransparentLight", "Material/TransparentLight"),
        ("UIGlow", "Material/UIGlow"),
        ("UIGray", "Material/UIGray"),
        ("wenhao_Billboard", "Material/wenhao_Billboard"),
    });
}
