chara_pos Odile center
chara_pos Quill right
chara_pos Tove left
chara_pos Biscuit left
