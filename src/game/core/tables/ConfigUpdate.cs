using System.Globalization;
using Vantor.Platform;
using Vantor.Platform.Services;

namespace Vantor.Game.Core;

/// <summary>The optional download of a sheet from the spreadsheet web app into the data folder.</summary>
public static class ConfigUpdate
{
    const string RequestFormat =
        "{0}?action=GetSpreadSheet&version={1}&spreadsheetId={2}&sheetName={3}";
    const float TimeoutSeconds = 20;

    public static string RequestUrl(Config config) =>
        string.Format(
            CultureInfo.InvariantCulture,
            RequestFormat,
            BuildSettings.Current.tableDownloadEndpoint,
            1,
            config.spreadsheetId,
            config.sheetName
        );

    /// <summary>
    /// Starts the download; the file is written when the answer arrives on a later frame. The loader reads the
    /// shipped sheet this time, and the downloaded copy from the next load on.
    /// </summary>
    public static WebRequest UpdateFileFromGoogle(Config config)
    {
        var request = Web.Get(RequestUrl(config), TimeoutSeconds);
        var sheet = config.sheetName;
        CoroutineManager.RunWhenDone(
            request,
            () =>
            {
                if (request.Status == WebStatus.Success)
                {
                    var path = ConfigManager.OverridePath(sheet);
                    try
                    {
                        DataFolders.WriteAtomic(path, request.Text);
                        Log.Info("Write config to path: " + path);
                    }
                    catch (IOException e)
                    {
                        Log.Error("UpdateFromGoogle Error: " + e.Message);
                    }
                }
                else
                    Log.Error("UpdateFromGoogle Error: " + request.Error);
            }
        );
        return request;
    }

    public static WebRequest Test() =>
        UpdateFileFromGoogle(new Config(BuildSettings.Current.spreadsheetIds.loader, "Default"));
}
