namespace Nightstand.Reader.Adv.Select;

/// <summary>Runs one kind of choice in its view.</summary>
public interface ISelectController<in TView>
{
    void Init(Main main, SelectInfo info, TView view);

    /// <summary>Ends once the pick has been committed and its animation has played.</summary>
    Step Start();
}
