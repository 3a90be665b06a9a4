namespace Xiangqi;

/// <summary>
/// The host's side of the advert service. A fresh object is made for every call, so each method
/// must do its work on a newly constructed instance. Nothing is returned or waited for.
/// </summary>
public interface IHostActivity
{
    void initMyMimo();
    void loadMyad();
    void showMyad();
}
