namespace Pexmoor;

/// <summary>Collects the bytes of one link and cuts them into messages. It never holds more than a frame and a read.</summary>
internal sealed class FrameBuffer(VZCStreamReader streamReader)
{
    private byte[] _currentBuffer = new byte[1];
    private int _currentBufferSize;

    /// <summary>Adds the first <paramref name="count"/> bytes and returns the texts of the frames that they complete.</summary>
    public List<string> Add(byte[] buffer, int count)
    {
        _MergeToCurrentBuffer(buffer, count);

        List<string> messages = [];
        var index = 0;
        while (index < _currentBufferSize)
        {
            var text = streamReader.messageParse(_currentBuffer, index, _currentBufferSize, out var totalLen, out var complete);
            if (!complete)
                break;

            if (string.IsNullOrEmpty(text))
                Log.Error("ConnectionManager: message error");
            else
                messages.Add(text);
            index += totalLen;
        }

        _currentBufferSize -= index;
        Buffer.BlockCopy(_currentBuffer, index, _currentBuffer, 0, _currentBufferSize);
        return messages;
    }

    private void _MergeToCurrentBuffer(byte[] buffer, int count)
    {
        var need = _currentBufferSize + buffer.Length;
        if (_currentBuffer.Length < need)
            Array.Resize(ref _currentBuffer, (int)BitOperations.RoundUpToPowerOf2((uint)need));

        Buffer.BlockCopy(buffer, 0, _currentBuffer, _currentBufferSize, count);
        _currentBufferSize += count;
    }
}
