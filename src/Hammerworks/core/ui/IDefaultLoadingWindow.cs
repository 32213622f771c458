namespace Hammerworks.Core.Ui;

/// <summary>
/// The network wait popup of the cloud actions: a wait text until the answer comes, then the answer's text; with no
/// answer within the wait it shows the network error.
/// </summary>
public interface IDefaultLoadingWindow
{
    void SetData(float waitTime, string textID);

    void OnShowSuccessResult(string textID);

    void OnShowFailedResult(string textID);
}
