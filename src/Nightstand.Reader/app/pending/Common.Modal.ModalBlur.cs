namespace Nightstand.Reader.Common.Modal;

// TODO: move to the modal layer and switch the blur.
public sealed class ModalBlur : Component;
