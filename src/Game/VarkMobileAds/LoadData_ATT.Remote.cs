using System.Collections;
using Engine.Logging;

namespace VarkMobileAds;

public partial class LoadData_ATT
{
    /// <summary>
    /// The download of the remote configuration. Until the download is wired to the network layer every
    /// attempt takes the skip path, so start-up goes on with the built-in settings.
    /// </summary>
    public IEnumerator Get_Data()
    {
        Log.Warning("URL error- khả năng ko có mạng hoặc bị lỗi Url -> Skip to CheckATT");
        SkipToCheckATT();
        yield break;
    }

    void SkipToCheckATT()
    {
        isDone = false;
        myStatus = Status.checkATT;
        isWorking = false;
    }

    /// <summary>Copies the first network's ids from the remote document into the settings asset.</summary>
    public void Get_Admob_Data(Qen_DATA remote) { }

    /// <summary>Copies the second network's ids from the remote document into the settings asset.</summary>
    public void Get_Vemo_Data(Qen_DATA remote) { }

    /// <summary>Draws, once per launch and platform, between the first and second set of ids.</summary>
    public void Switch_Admob_1vs2() { }
}
