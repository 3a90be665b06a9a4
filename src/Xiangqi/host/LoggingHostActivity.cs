namespace Xiangqi;

/// <summary>A host without adverts: each call is only written to the log.</summary>
public sealed class LoggingHostActivity : IHostActivity
{
    public const string NoAdverts = "no adverts on this host";

    public void initMyMimo() => Debuger.Log("initMyMimo: " + NoAdverts);

    public void loadMyad() => Debuger.Log("loadMyad: " + NoAdverts);

    public void showMyad() => Debuger.Log("showMyad: " + NoAdverts);
}
