namespace Brimvale.Game.Tables;

/// <summary>Wash baselines: the share of a part model's texels that still reads as dust after a complete
/// wash, keyed by model id, "_" and dust index ("2001_0"). The shown wash progress divides by
/// 1 minus this share. Measured with the shipped part models and dust textures; re-measure when
/// either changes.</summary>
public static class PaintProgress
{
    public static readonly IReadOnlyDictionary<string, float> Progress = Build();

    private static Dictionary<string, float> Build()
    {
        var progress = new Dictionary<string, float>();
        void Model(int modelId, float dust0, float dust1, float dust2)
        {
            progress.Add(modelId + "_0", dust0);
            progress.Add(modelId + "_1", dust1);
            progress.Add(modelId + "_2", dust2);
        }

        //    model  dust 0      dust 1      dust 2
        Model(2001, 0.7765625f, 0.7751953f, 0.7728516f);
        Model(2002, 0.5554687f, 0.5559082f, 0.5393066f);
        Model(2003, 0.7724121f, 0.7684571f, 0.7682617f);
        Model(2004, 0.5941406f, 0.5986328f, 0.5990235f);
        Model(2005, 0.5447266f, 0.5298828f, 0.5303711f);
        Model(2006, 0.8052246f, 0.8077148f, 0.8057617f);
        Model(2007, 0.5911621f, 0.5864746f, 0.6103027f);
        Model(2008, 0.5233887f, 0.5030273f, 0.5172364f);
        Model(2009, 0.7930176f, 0.7852051f, 0.7727539f);
        Model(2010, 0.6249024f, 0.6238281f, 0.6108887f);
        Model(2011, 0.5272949f, 0.5369141f, 0.5402344f);
        Model(2012, 0.833252f, 0.8328613f, 0.8299805f);
        Model(2013, 0.767041f, 0.7661133f, 0.7676758f);
        Model(2014, 0.7903808f, 0.7973145f, 0.8024902f);
        Model(2015, 0.7972656f, 0.7956543f, 0.7964844f);
        Model(2016, 0.7917969f, 0.7919434f, 0.7951172f);
        Model(2017, 0.8452637f, 0.8452637f, 0.8454102f);
        Model(2018, 0.581543f, 0.6101562f, 0.5844727f);
        Model(2019, 0.7507812f, 0.7508301f, 0.7511719f);
        Model(2020, 0.7420899f, 0.7421387f, 0.7432129f);
        Model(2021, 0.7875977f, 0.7880859f, 0.7868652f);
        Model(2022, 0.4775391f, 0.4786133f, 0.4774414f);
        Model(2023, 0.8177246f, 0.8186035f, 0.8191894f);
        Model(2024, 0.7777344f, 0.7774414f, 0.7776855f);
        Model(2025, 0.8187988f, 0.8191406f, 0.8202149f);
        Model(2026, 0.7486817f, 0.7490723f, 0.749707f);
        Model(2027, 0.7655762f, 0.7655762f, 0.7670898f);
        Model(2028, 0.7279297f, 0.7293457f, 0.7313477f);
        Model(2029, 0.7469727f, 0.7462403f, 0.7466797f);
        Model(3001, 0.8759766f, 0.8759155f, 0.8989868f);
        Model(3002, 0.9005127f, 0.8839722f, 0.8835449f);
        Model(3003, 0.8436279f, 0.8452148f, 0.8710327f);
        Model(3004, 0.9154663f, 0.9295654f, 0.887207f);
        Model(4001, 0.9660034f, 0.9660034f, 0.9660034f);
        Model(4002, 0.9610596f, 0.9610596f, 0.9610596f);
        Model(4003, 0.9603271f, 0.9603271f, 0.9603271f);
        Model(4004, 0.9536743f, 0.9536743f, 0.9536743f);
        Model(4005, 0.9810791f, 0.9810791f, 0.9810791f);
        Model(5001, 0.6379395f, 0.5605469f, 0.5789185f);
        Model(5002, 0.4152222f, 0.4071045f, 0.5550537f);
        Model(5003, 0.4802856f, 0.4917603f, 0.4729004f);
        Model(5004, 0.4440918f, 0.4381714f, 0.4176025f);
        Model(5005, 0.4978027f, 0.4981079f, 0.4953003f);
        Model(5006, 0.4448853f, 0.4729004f, 0.4525146f);
        Model(5007, 0.4463501f, 0.4556274f, 0.4776001f);
        Model(5008, 0.4555664f, 0.4536743f, 0.4563599f);
        Model(5009, 0.4491577f, 0.4702148f, 0.5236206f);

        return progress;
    }
}
